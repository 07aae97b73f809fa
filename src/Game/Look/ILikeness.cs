namespace Cloudpeak.Look;

/// <summary>
/// A person's likeness, as a disciple's face in a card or a seat, or a portrait under an arch: a picture that the player reads
/// as the person, which what comes and goes keeps off as it keeps off text. One that holds another is the one likeness.
/// </summary>
public interface ILikeness;

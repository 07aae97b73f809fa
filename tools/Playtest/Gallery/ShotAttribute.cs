namespace Cloudpeak.Playtest.Gallery;

/// <summary>
/// Marks a <c>static void Name(Driver game)</c> that brings a fresh driver to a screen worth seeing, which the gallery then
/// checks and saves as Name.png. It is named after its panel, with "_" and a word for each further state.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotAttribute : Attribute;

namespace Cloudpeak.Engine.Input;

sealed partial class TapMemory
{
    /// <summary>
    /// The input clock: the time at which the present frame began, and that of the input event being handled, while one is;
    /// with the host's clock, when it has one, made steady.
    /// </summary>
    public sealed class InputClock
    {
        /// <summary>The input clock as the present frame began.</summary>
        public double FrameBegan;

        /// <summary>The time of the event being handled, while one is.</summary>
        public double? EventAt;

        /// <summary>The host's clock, on which it stamps its input events; without one the clock counts the frames' real seconds.</summary>
        public Func<double>? Host;

        /// <summary>How far the host's clock has gone back in all, which is added to its readings and stamps (<see cref="Reading"/>).</summary>
        double setBack;

        /// <summary>The latest reading of the host's clock, made steady.</summary>
        double latest = double.NegativeInfinity;

        /// <summary>The latest stamp of an event handed on, made steady (<see cref="Stamp"/>).</summary>
        double latestStamp = double.NegativeInfinity;

        public double Now => EventAt ?? FrameBegan;

        /// <summary>
        /// A reading of the host's clock, in seconds, made steady: one earlier than the reading before means that the clock
        /// went back, as a wall clock set right does, and what it went back by is added to this and every later reading and
        /// stamp. The rules compare moments, and a moment that came later must never read as earlier. A reading of no moment,
        /// not a number or infinite, is taken as the reading before.
        /// </summary>
        public double Reading(double seconds)
        {
            if (!double.IsFinite(seconds))
                return latest;
            double steady = seconds + setBack;
            if (steady < latest)
            {
                setBack += latest - steady;
                steady = latest;
            }
            return latest = steady;
        }

        /// <summary>
        /// The host's stamp on an input event, on the steady clock (<see cref="Reading"/>), set forward as its readings are. An
        /// event has come by the time it is handed on: a stamp later than the clock reads then, or of no moment, is taken as
        /// then. Nor did it come before the events handed on ahead of it: a stamp earlier than theirs is taken as the latest of
        /// them.
        /// </summary>
        public double Stamp(double seconds)
        {
            // The clock is read first: the first event stamped after it went back is set forward with it too.
            double? reading = Host is { } read ? Reading(read()) : null;
            double stamp = seconds + setBack;
            if (reading is not { } now)
                stamp = double.IsFinite(stamp) ? stamp : FrameBegan;
            else
                stamp = double.IsFinite(stamp) ? Math.Min(stamp, now) : now;
            return latestStamp = Math.Max(latestStamp, stamp);
        }
    }

    /// <summary>The frames shown on the screen, the latest last: up to which frame each showing drew, and when it was shown.</summary>
    public sealed class ShowingLog
    {
        /// <summary>
        /// How many showings of frames are kept: more than come in a second at any rate a screen shows them, which is longer
        /// than any press waits to be read and many times <see cref="TapPolicy.ReactionTime"/>.
        /// </summary>
        const int Kept = 256;

        readonly (long UpTo, double At)[] showings = new (long, double)[Kept];

        /// <summary>How many frames have been shown, of which the last <see cref="Kept"/> are kept.</summary>
        long made;

        /// <summary>Whether the host says when it shows each frame; otherwise each is taken as shown as it begins.</summary>
        public bool ByHost;

        /// <summary>Notes a showing of the frames up to one, at a moment; one that shows nothing new is no showing.</summary>
        public void Add(long upTo, double at)
        {
            if (made > 0 && showings[(made - 1) % Kept].UpTo >= upTo)
                return;
            showings[made++ % Kept] = (upTo, at);
        }

        /// <summary>Whether no showing came after a moment: none at all, or the last by then.</summary>
        public bool NoneAfter(double moment) => made == 0 || showings[(made - 1) % Kept].At <= moment;

        /// <summary>The last frame shown on the screen so far.</summary>
        public long LastShown => made > 0 ? showings[(made - 1) % Kept].UpTo : 0;

        /// <summary>
        /// Up to which frame the last showing by a moment drew, counted as <see cref="Stage.FramesEnded"/> counts: 0 if none
        /// had been shown by then, or if every showing kept came later, as a moment too long ago to be remembered saw nothing
        /// that is still on the stage.
        /// </summary>
        public long ShownBy(double moment)
        {
            for (long showing = made - 1; showing >= 0 && showing >= made - Kept; showing--)
            {
                if (showings[showing % Kept] is var (upTo, at) && at <= moment)
                    return upTo;
            }
            return 0;
        }

        /// <summary>The last frame that had been drawn by a moment, of those ended (<see cref="ShownBy"/>).</summary>
        public long SeenBy(double moment) => Math.Min(ShownBy(moment), Stage.FramesEnded);

        /// <summary>
        /// When a frame was first shown, as far as showings are remembered: never, if it has not been yet; long ago, if it was
        /// before them.
        /// </summary>
        public double DrawnAt(long frame)
        {
            double shownAt = double.PositiveInfinity;
            for (long showing = made - 1; showing >= 0 && showing >= made - Kept; showing--)
            {
                var (upTo, at) = showings[showing % Kept];
                if (upTo < frame)
                    return shownAt;
                shownAt = at;
            }
            return made > Kept ? double.NegativeInfinity : shownAt;
        }
    }
}

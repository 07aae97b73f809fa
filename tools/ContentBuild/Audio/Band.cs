namespace Cloudpeak.ContentBuild.Audio;

/// <summary>
/// A band of frequencies between two edges, and the filter that passes it: fourth-order slopes at each edge, -3 dB at
/// the edge and -24 dB an octave beyond it. A low edge of 0 passes everything below the high one; a high edge at or above
/// half the rate, everything above the low one.
/// </summary>
public sealed record Band(float Low, float High)
{
    /// <summary>The edges of the octave bands around 63 Hz to 8 kHz, each a half octave from a centre; the first and last bands are open.</summary>
    public static readonly float[] OctaveEdges = [0, .. Enumerable.Range(-3, 8).Select(octave => 1000 * MathF.Pow(2, octave - 0.5f)), float.PositiveInfinity];

    /// <summary>The pair of second-order sections whose product has the flattest pass band of the fourth order.</summary>
    static readonly double[] ButterworthQ = [1 / (2 * Math.Cos(Math.PI / 8)), 1 / (2 * Math.Cos(3 * Math.PI / 8))];

    /// <summary>
    /// The narrowest run of whole octaves that keeps at least <paramref name="share"/> of the sound's energy through its
    /// filter; of runs as narrow, the one that keeps most.
    /// </summary>
    public static Band Holding(float[] samples, int rate, float share)
    {
        double total = Energy(samples);
        int count = OctaveEdges.Length - 1;
        for (int width = 1; width < count; width++)
        {
            var best = Enumerable.Range(0, count - width + 1)
                .Select(start => new Band(OctaveEdges[start], OctaveEdges[start + width]))
                .Select(band => (Band: band, Kept: Energy(band.Pass(samples, rate))))
                .MaxBy(candidate => candidate.Kept);
            if (best.Kept >= share * total)
                return best.Band;
        }

        return new Band(0, float.PositiveInfinity);
    }

    /// <summary>The sound as heard through the band, sample for sample.</summary>
    public float[] Pass(float[] samples, int rate)
    {
        var sections = new List<Section>();
        foreach (double q in ButterworthQ)
        {
            if (Low > 0)
                sections.Add(Section.HighPass(Low, q, rate));
            if (High < rate / 2f)
                sections.Add(Section.LowPass(High, q, rate));
        }

        var passed = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            double sample = samples[i];
            foreach (var section in sections)
                sample = section.Next(sample);
            passed[i] = (float)sample;
        }

        return passed;
    }

    public override string ToString() => (Low, float.IsInfinity(High)) switch
    {
        (0, true) => "every frequency",
        (0, false) => $"below {High:F0} Hz",
        (_, true) => $"above {Low:F0} Hz",
        _ => $"{Low:F0}-{High:F0} Hz",
    };

    static double Energy(float[] samples) => samples.Sum(sample => (double)sample * sample);

    /// <summary>A second-order filter section, its edge set by the bilinear transform so that it falls exactly there.</summary>
    sealed class Section(double b0, double b1, double b2, double a1, double a2)
    {
        double in1, in2, out1, out2;

        public static Section LowPass(float edge, double q, int rate) => Make(edge, q, rate, (1 - Math.Cos(Angle(edge, rate))) / 2, 1);

        public static Section HighPass(float edge, double q, int rate) => Make(edge, q, rate, (1 + Math.Cos(Angle(edge, rate))) / 2, -1);

        public double Next(double input)
        {
            double output = b0 * input + b1 * in1 + b2 * in2 - a1 * out1 - a2 * out2;
            (in2, in1, out2, out1) = (in1, input, out1, output);
            return output;
        }

        static double Angle(float edge, int rate) => 2 * Math.PI * edge / rate;

        /// <summary>The outer taps are <paramref name="outer"/>; the middle one is twice that, of the given sign.</summary>
        static Section Make(float edge, double q, int rate, double outer, int middleSign)
        {
            double angle = Angle(edge, rate), alpha = Math.Sin(angle) / (2 * q), a0 = 1 + alpha;
            return new Section(outer / a0, middleSign * 2 * outer / a0, outer / a0, -2 * Math.Cos(angle) / a0, (1 - alpha) / a0);
        }
    }
}

/*
 * Turns what the device reports about its memory, graphics processor, graphics API and processor
 * count into a quality level. Each Score method grades one signal, CalculateNormalizedScore joins
 * them into a weighted average, and Detect sets that average against the two thresholds after
 * looking at the graphics score by itself. Nothing is cached: each call reads the device again.
 * ScoreGpu picks a scorer by the maker's name in the graphics name, and those scorers depend on
 * how such names are written.
 */
using System.Text.RegularExpressions;
using static QuendoMobile.Core.Performance.ChangeQualitySettings;

namespace QuendoMobile.Core.Performance;

/// <summary>Grades the device from four signals, each scored from 0 to 3, or -1 when it cannot be told.</summary>
public static class DeviceTierDetector
{
    private const int MAX_SIGNAL_SCORE = 3;
    private const int UNKNOWN_SIGNAL_SCORE = -1;
    /// <summary>
    /// Only an exact 0 forces Low. A score of 1, as for a Mali with 4 cores, goes on to the
    /// average.
    /// </summary>
    private const int BOTTLENECK_GPU_SCORE = 0;

    /// <summary>
    /// The weights add up to 10, so with every signal known the average is out of 30 points.
    /// </summary>
    private const int MEMORY_WEIGHT = 4;
    private const int GPU_WEIGHT = 3;
    private const int GRAPHICS_API_WEIGHT = 2;
    private const int PROCESSOR_WEIGHT = 1;

    /// <summary>
    /// With all signals known, High takes 23 of the 30 points and Medium takes 12.
    /// </summary>
    private const float HIGH_TIER_THRESHOLD = 0.75f;
    private const float MEDIUM_TIER_THRESHOLD = 0.4f;

    private const int ANDROID_TOP_TIER_MEMORY_MB = 8000;
    private const int ANDROID_HIGH_TIER_MEMORY_MB = 6000;
    private const int ANDROID_MEDIUM_TIER_MEMORY_MB = 3500;
    private const int IOS_TOP_TIER_MEMORY_MB = 6000;
    private const int IOS_HIGH_TIER_MEMORY_MB = 4000;
    private const int IOS_MEDIUM_TIER_MEMORY_MB = 3000;

    private const int HIGH_TIER_PROCESSOR_COUNT = 8;
    private const int MEDIUM_TIER_PROCESSOR_COUNT = 6;
    private const int MAX_PROCESSOR_SCORE = 2;

    /// <summary>
    /// The number is split into series and remainder: 650 gives 6 and 50, which scores 3, and 540
    /// gives 5 and 40, which scores 0 for its series. The lowest remainder bar counts only from
    /// series 7 on, so 710 scores 2 while 619 scores 0.
    /// </summary>
    private const int ADRENO_OLDEST_MODERN_SERIES = 6;
    private const int ADRENO_MODERN_SERIES_START = 7;
    private const int ADRENO_FLAGSHIP_TIER_DIGITS = 30;
    private const int ADRENO_UPPER_MID_TIER_DIGITS = 20;
    private const int ADRENO_MODERN_MID_TIER_DIGITS = 10;

    private const int MALI_TOP_TIER_CORES = 10;
    private const int MALI_HIGH_TIER_CORES = 6;
    private const int MALI_MEDIUM_TIER_CORES = 4;

    private const int APPLE_HIGH_TIER_GENERATION = 13;
    private const int APPLE_MEDIUM_TIER_GENERATION = 11;

    private static readonly Regex FirstNumberPattern = new(@"\d+");
    private static readonly Regex MaliCoreCountPattern = new(@"M[CP]\s*(\d+)", RegexOptions.IgnoreCase);

    private static Device Device => App.Device;

    /// <summary>A weak graphics processor means Low whatever the rest, and an unknown one never means High.</summary>
    public static QualityLevel Detect() =>
        (ScoreGpu(), CalculateNormalizedScore()) switch
        {
            (BOTTLENECK_GPU_SCORE, _) => QualityLevel.Low,
            (not UNKNOWN_SIGNAL_SCORE, >= HIGH_TIER_THRESHOLD) => QualityLevel.High,
            (_, >= MEDIUM_TIER_THRESHOLD) => QualityLevel.Medium,
            _ => QualityLevel.Low,
        };

    /// <summary>
    /// Works the scores out afresh for a log line; an unknown signal shows as -1.
    /// </summary>
    public static string Describe() =>
        $"'{Device.Model}' | GPU '{Device.GraphicsName}' | {Device.GraphicsApi} | "
        + $"{Device.MemoryMegabytes}MB RAM | {Device.ProcessorCount} cores || "
        + $"mem:{ScoreSystemMemory()} gpu:{ScoreGpu()} api:{ScoreGraphicsApi()} cpu:{ScoreProcessorCount()} "
        + $"-> {CalculateNormalizedScore():0.00}";

    /// <summary>The weighted average of the known signals, from 0 to 1.</summary>
    public static float CalculateNormalizedScore()
    {
        WeightedSignal[] signals =
        [
            new(ScoreSystemMemory(), MEMORY_WEIGHT),
            new(ScoreGpu(), GPU_WEIGHT),
            new(ScoreGraphicsApi(), GRAPHICS_API_WEIGHT),
            new(ScoreProcessorCount(), PROCESSOR_WEIGHT),
        ];
        // An unknown signal leaves both sums, so it neither helps nor hurts. With memory 2, API 3,
        // processor 2 and no graphics score, the result is (8 + 6 + 2) / 21, about 0.76. That
        // passes the High threshold, yet Detect answers Medium because the graphics processor is
        // unknown.
        var known = Array.FindAll(signals, signal => signal.IsKnown);
        var total = known.Sum(signal => MAX_SIGNAL_SCORE * signal.Weight);
        // The cast keeps the division from being done in whole numbers, which would cut the
        // fraction off.
        return total == 0 ? 0f : known.Sum(signal => signal.Score * signal.Weight) / (float)total;
    }

    /// <summary>
    /// The first match wins, so a name with both Immortalis and Mali in it gets the full score
    /// without its cores being counted. Matching is case-sensitive. This is the only one of the
    /// four signals that can come out unknown.
    /// </summary>
    public static int ScoreGpu() =>
        Device.GraphicsName switch
        {
            null => UNKNOWN_SIGNAL_SCORE,
            var name when name.Contains("Adreno") => ScoreAdreno(name),
            var name when name.Contains("Immortalis") => MAX_SIGNAL_SCORE,
            var name when name.Contains("Mali") => ScoreMali(name),
            var name when name.Contains("PowerVR") => ScorePowerVR(name),
            var name when name.Contains("Apple") => ScoreApple(name),
            var name when HasAny(name, "NVIDIA", "GeForce", "Radeon", "AMD", "Intel") => MAX_SIGNAL_SCORE,
            _ => UNKNOWN_SIGNAL_SCORE,
        };

    /// <summary>
    /// The bars are lower on iOS: 4000 MB scores 2 there and 1 on any other platform.
    /// </summary>
    public static int ScoreSystemMemory() =>
        Device.Platform == PlatformKind.IOS
            ? Grade(Device.MemoryMegabytes, IOS_MEDIUM_TIER_MEMORY_MB, IOS_HIGH_TIER_MEMORY_MB, IOS_TOP_TIER_MEMORY_MB)
            : Grade(
                Device.MemoryMegabytes,
                ANDROID_MEDIUM_TIER_MEMORY_MB,
                ANDROID_HIGH_TIER_MEMORY_MB,
                ANDROID_TOP_TIER_MEMORY_MB
            );

    /// <summary>
    /// There is no middle grade: OpenGL ES 3 scores 0 and any other name scores 3.
    /// </summary>
    public static int ScoreGraphicsApi() =>
        Device.GraphicsApi.StartsWith("OpenGL ES 3", StringComparison.Ordinal) ? 0 : MAX_SIGNAL_SCORE;

    /// <summary>
    /// Stops at 2, so even the best device reaches 29 of 30 points, not a full 1.
    /// </summary>
    public static int ScoreProcessorCount() =>
        Device.ProcessorCount switch
        {
            >= HIGH_TIER_PROCESSOR_COUNT => MAX_PROCESSOR_SCORE,
            >= MEDIUM_TIER_PROCESSOR_COUNT => 1,
            _ => 0,
        };

    /// <summary>The hundreds of the model number are its series, and the rest its place within the series.</summary>
    public static int ScoreAdreno(string name) =>
        Math.DivRem(ExtractFirstNumber(name), 100) switch
        {
            (< ADRENO_OLDEST_MODERN_SERIES, _) => 0,
            (_, >= ADRENO_FLAGSHIP_TIER_DIGITS) => MAX_SIGNAL_SCORE,
            (_, >= ADRENO_UPPER_MID_TIER_DIGITS) => 2,
            (>= ADRENO_MODERN_SERIES_START, >= ADRENO_MODERN_MID_TIER_DIGITS) => 2,
            _ => 0,
        };

    public static int ScoreMali(string name)
    {
        // Tested before the cores are counted, or a Mali-T880 MP12 would score 3 for its 12 cores.
        if (HasAny(name, "Mali-T", "Mali-4"))
            return 0;

        // The number after MP or MC is the core count: MP14 scores 3 and MC2 scores 0. Without
        // such a suffix the group is empty, parsing fails and the signal is unknown, which rules
        // out High but not Medium.
        return int.TryParse(MaliCoreCountPattern.Match(name).Groups[1].Value, out var cores)
            ? Grade(cores, MALI_MEDIUM_TIER_CORES, MALI_HIGH_TIER_CORES, MALI_TOP_TIER_CORES)
            : UNKNOWN_SIGNAL_SCORE;
    }

    /// <summary>
    /// Never gives the full score, and a name with GE in it scores 0, which makes the device Low.
    /// </summary>
    public static int ScorePowerVR(string name) => name.Contains("GE") ? 0 : 2;

    /// <summary>
    /// The M chips are tested first, because the 1 in Apple M1 would otherwise be read as an old
    /// generation. For the rest the first number decides: A12 scores 2, A15 scores 3, and a name
    /// without digits counts as 0.
    /// </summary>
    public static int ScoreApple(string name) =>
        name.Contains("Apple M")
            ? MAX_SIGNAL_SCORE
            : ExtractFirstNumber(name) switch
            {
                >= APPLE_HIGH_TIER_GENERATION => MAX_SIGNAL_SCORE,
                >= APPLE_MEDIUM_TIER_GENERATION => 2,
                _ => 0,
            };

    /// <summary>0 when the text has no digits, or more in a row than a model number could.</summary>
    public static int ExtractFirstNumber(string text) =>
        int.TryParse(FirstNumberPattern.Match(text).Value, out var number) ? number : 0;

    private static bool HasAny(string name, params string[] words) => words.Any(name.Contains);

    /// <summary>A point for each threshold that the value reaches.</summary>
    private static int Grade(int value, params int[] thresholds) => thresholds.Count(threshold => value >= threshold);

    /// <summary>One piece of evidence about the device, and how much it counts.</summary>
    private readonly record struct WeightedSignal(int Score, int Weight)
    {
        /// <summary>
        /// A score of 0 is known, and so pulls the average down.
        /// </summary>
        public bool IsKnown => Score != UNKNOWN_SIGNAL_SCORE;
    }
}

/*
 * Checks how a phone is rated from its hardware. Each case describes a made-up device, starts an
 * engine host on it, and asks the static detector for a graphics score, a tier or a description.
 */
using QuendoMobile.Core.Performance;
using Vornale.Engine;
using static QuendoMobile.Core.Performance.ChangeQualitySettings;

namespace QuendoMobile.Tests.Core.Performance;

public sealed class DeviceTierTests
{
    /// <summary>
    /// Scores run from 0 to 3, with -1 for a name that cannot be judged. Adreno goes by model
    /// number, so 619 gives 0 and 620 gives 2. A Mali name may need its core count as well: G52
    /// without one gives -1. Numbers of twenty digits are too large for a long and must give a
    /// score, not an exception.
    /// </summary>
    [Theory]
    [InlineData("Adreno (TM) 650", 3)]
    [InlineData("Adreno (TM) 619", 0)]
    [InlineData("Adreno (TM) 620", 2)]
    [InlineData("Adreno (TM) 710", 2)]
    [InlineData("Adreno (TM) 540", 0)]
    [InlineData("Adreno 99999999999999999999", 0)]
    [InlineData("Mali-G78 MP14", 3)]
    [InlineData("Mali-G68 mc 4", 1)]
    [InlineData("Mali-G57 MC2", 0)]
    [InlineData("Mali-G52", -1)]
    [InlineData("Mali-G1 MC99999999999999999999", -1)]
    [InlineData("Mali-T880 MP12", 0)]
    [InlineData("Mali-G715-Immortalis MC2", 3)]
    [InlineData("PowerVR Rogue GE8320", 0)]
    [InlineData("PowerVR GM9446", 2)]
    [InlineData("Apple M1", 3)]
    [InlineData("Apple A12 GPU", 2)]
    [InlineData("Apple A10 GPU", 0)]
    [InlineData("Mesa Intel(R) UHD", 3)]
    [InlineData("", -1)]
    public void A_graphics_processor_is_scored_by_its_name(string name, int score) =>
        Assert.Equal(score, On(new() { GraphicsName = name }, DeviceTierDetector.ScoreGpu));

    /// <summary>
    /// Neighbouring rows differ in few signals. Going from 8 cores to 6 drops the Adreno 620 from
    /// Medium to Low, and the same Apple A13 is High on iOS but Medium on Android. A graphics score
    /// of 0 keeps the tier Low even with 16000 megabytes.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "Adreno 650", 8000, "Vulkan", 8, QualityLevel.High)]
    [InlineData(PlatformKind.Android, "Unheard of", 8000, "Vulkan", 8, QualityLevel.Medium)]
    [InlineData(PlatformKind.Android, "PowerVR GE8320", 16000, "Vulkan", 8, QualityLevel.Low)]
    [InlineData(PlatformKind.Android, "Adreno 620", 3500, "OpenGL ES 3", 8, QualityLevel.Medium)]
    [InlineData(PlatformKind.Android, "Adreno 620", 3500, "OpenGL ES 3", 6, QualityLevel.Low)]
    [InlineData(PlatformKind.Android, "Apple A13", 4000, "Metal", 6, QualityLevel.Medium)]
    [InlineData(PlatformKind.IOS, "Apple A13", 4000, "Metal", 6, QualityLevel.High)]
    public void The_signals_add_up_to_a_tier(
        PlatformKind platform,
        string gpu,
        int memory,
        string api,
        int cores,
        QualityLevel tier
    )
    {
        Device device = new()
        {
            Platform = platform,
            GraphicsName = gpu,
            MemoryMegabytes = memory,
            GraphicsApi = api,
            ProcessorCount = cores,
        };
        Assert.Equal(tier, On(device, DeviceTierDetector.Detect));
    }

    /// <summary>
    /// The -1 is printed but must not pull the result down. Memory and cores are not set here, so
    /// 8192 and 8 are the defaults of Device.
    /// </summary>
    [Fact]
    public void An_unknown_signal_is_left_out_of_the_average() =>
        Assert.Equal(
            "'Phone' | GPU 'Odd' | Vulkan | 8192MB RAM | 8 cores || mem:3 gpu:-1 api:3 cpu:2 -> 0.95",
            On(
                new()
                {
                    Model = "Phone",
                    GraphicsName = "Odd",
                    GraphicsApi = "Vulkan",
                },
                DeviceTierDetector.Describe
            )
        );

    /// <summary>
    /// The detector takes no arguments and reads the device of the running host, so the question
    /// must be asked before the host is disposed.
    /// </summary>
    private static T On<T>(Device device, Func<T> ask)
    {
        using var host = new EngineHost(new() { DataFolder = Path.GetTempPath(), Device = device });
        return ask();
    }
}

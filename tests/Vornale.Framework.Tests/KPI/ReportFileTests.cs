/*
 * Checks the report file written beside each event when IsPrintReport is set: where it is placed
 * and what happens when it cannot be written.
 */
using Vornale.KPI;

namespace Vornale.Framework.Tests.KPI;

/// <summary>The echo's report file, which may fail to be written without costing the game anything.</summary>
public sealed class ReportFileTests : FrameworkTest
{
    [Fact]
    public void A_report_that_cannot_be_written_costs_its_rows_and_a_warning_and_the_events_still_go()
    {
        var outlet = Spawn<AnalyticsSdkIntegration>(each => each.IsPrintReport = true);
        // A directory standing at the report's path makes every attempt to write a file there
        // fail.
        Directory.CreateDirectory(outlet.ReportPath);

        outlet.TrackSdkEvent("first");
        outlet.TrackSdkEvent("second");

        Assert.Equal(["first", "second"], AnalyticsSdk.Events.Select(sent => sent.Texts[0]));
        Assert.Equal(["first;\n", "second;\n"], outlet.Kpis);
        // Two events were tracked, so two warnings are expected: a failed write does not stop the
        // next event from trying again.
        ExpectWarning($"[KPI] Could not add to the report {outlet.ReportPath}");
        ExpectWarning($"[KPI] Could not add to the report {outlet.ReportPath}");
    }

    /// <summary>
    /// Slash, backslash and the null character each become one underscore. The dots in
    /// "../../Elsewhere" may stay, because without separators they are just part of a file name.
    /// </summary>
    [Theory]
    [InlineData("../../Elsewhere", ".._.._Elsewhere")]
    [InlineData("/Root", "_Root")]
    [InlineData("Back\\slash", "Back_slash")]
    [InlineData("Nul\0led", "Nul_led")]
    [InlineData("QuendoKPIs", "QuendoKPIs")]
    public void The_report_is_named_after_its_object_and_stays_in_the_data_folder(string name, string file)
    {
        var outlet = Spawn<AnalyticsSdkIntegration>(each => each.IsPrintReport = true);
        outlet.SceneObject.Name = name;

        outlet.TrackSdkEvent("go");

        Assert.Equal(Path.Combine(DataFolder, file + Integration.ReportFileSuffix), outlet.ReportPath);
        Assert.Equal("go;\n", File.ReadAllText(outlet.ReportPath));
    }
}

/*
 * Pins how names become event values: accents go, inner capitals become an underscore and a small
 * letter, and a space before a small letter simply vanishes.
 */
using QuendoMobile.KPI;

namespace QuendoMobile.Tests.KPI;

public sealed class KpiTextTests
{
    [Theory]
    [InlineData("Árvore Velha!", "arvore_velha_")]
    [InlineData("A New Morning", "a_new_morning")]
    [InlineData("Vó Odile's jam", "vo_odile_sjam")]
    [InlineData("   ", "")]
    [InlineData("", "")]
    [InlineData("copper-axe", "copper-axe")]
    public void A_name_becomes_a_plain_snake_case_value(string name, string expected) =>
        Assert.Equal(expected, KpiText.ToEventValue(name));
}

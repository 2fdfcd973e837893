/*
 * Checks that a child of an object with SoundBankLoading stays inactive until loading has
 * finished, and that a bank with a misspelt field logs an error but still lets the child wake.
 */
namespace QuendoMobile.Tests.Gameplay.Sound;

public sealed class SoundBankLoadingTests : EngineTest
{
    [Theory]
    [InlineData("soundLabel: effects", false)]
    [InlineData("soundLable: effects", true)]
    public void The_children_wait_for_the_banks_and_wake_even_when_those_fail(string field, bool fails)
    {
        AddContent("a.bank.yaml", $"{{ labels: [AudioBanks], {field} }}");
        var child = Spawn("{ components: { SoundBankLoading: }, children: [{ name: Hooks }] }").Transform.Children[0];
        Assert.False(child.SceneObject.IsActive);

        RunUntil(() => child.SceneObject.IsActive);

        if (fails)
            ExpectError("could not be loaded");
    }
}

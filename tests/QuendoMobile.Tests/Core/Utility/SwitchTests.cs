/*
 * Checks three components that show and hide objects, Fog, ObjectActivator and ObjectSelector,
 * against the same two rules: showing cancels a hide in progress, and a hide is remembered from
 * the moment it begins. Start spawns an owner with two children and hands back child A, and Switch
 * drives whichever component the owner has.
 */
using QuendoMobile.Core.Utility;
using QuendoMobile.Gameplay.Fogs;

namespace QuendoMobile.Tests.Core.Utility;

public sealed class SwitchTests : SavingTest
{
    private const string Fog = "Fog: {}, QuendoSaveFog: { saveUniqueId: it, fog: . }";
    private const string Activator =
        "ObjectActivator: { obj: A }, QuendoSaveActivator: { saveUniqueId: it, objectActivator: . }";
    /// <summary>
    /// Option 1 is A and is selected at first, so A starts out shown here as it does with the other
    /// two.
    /// </summary>
    private const string Selector =
        "ObjectSelector: { objectsOptionsToSelect: [B, A], initialObjectIndex: 1 }, QuendoSaveSelector: { saveUniqueId: it, objectSelector: . }";

    [Theory]
    [InlineData(Fog)]
    [InlineData(Activator)]
    [InlineData(Selector)]
    public void A_show_calls_off_a_hide_and_a_hide_that_has_only_begun_survives_a_restart(string components)
    {
        var thing = Start(components);
        Assert.True(thing.SceneObject.IsActive);

        Switch(thing.Parent!, shown: false);
        RunSeconds(0.3f);
        Switch(thing.Parent!, shown: true);
        // Long enough for a hide that had not been called off to finish and switch A off. The
        // scale is checked as well, since A could be active yet left shrunken.
        RunSeconds(1f);
        Assert.True(thing.SceneObject.IsActive);
        Assert.Equal(Vector3.One, thing.LocalScale);

        // No frame runs between the hide and the restart, so the state has to be saved as the hide
        // begins, not when it ends.
        Switch(thing.Parent!, shown: false);
        Reboot();
        Assert.False(Start(components).SceneObject.IsActive);
    }

    private static void Switch(Transform owner, bool shown)
    {
        // An owner has one of the three components, and the null checks skip the others. Hiding A
        // means selecting B, option 0.
        owner.GetComponent<ObjectSelector>()?.SelectObject(shown ? 1 : 0);
        if (shown)
        {
            owner.GetComponent<Fog>()?.Activate();
            owner.GetComponent<ObjectActivator>()?.Activate();
        }
        else
        {
            owner.GetComponent<Fog>()?.Deactivate();
            owner.GetComponent<ObjectActivator>()?.Deactivate();
        }
    }

    private Transform Start(string components)
    {
        StartWithSaves();
        var owner = Spawn($"{{ components: {{ {components} }}, children: [{{ name: A }}, {{ name: B }}] }}");
        RunFrames();
        return owner.Transform.Find("A")!;
    }
}

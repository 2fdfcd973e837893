/*
 * Runs a cart's QuendoSaveTransform through simulated frames, pauses and restarts to check when
 * its place is recorded and when it is put back. A restart is Reboot, then StartWithSaves, then a
 * fresh spawn from the same template text, so the new cart can learn its old place from the save
 * alone. One test leaves out the usual start and brings up the service and the save data late, in
 * two orders. The last one runs the content checker instead, over ids that are absent or used
 * twice.
 */
using QuendoMobile.Core.Saving;
using Vornale.Engine.Content.Checking;
using Vornale.SaveSystem.Strategies;

namespace QuendoMobile.Tests.Core.Saving;

public sealed class SaverTests : SavingTest
{
    private const string Cart = "components: { QuendoSaveTransform: { saveUniqueId: cart } }";

    [Fact]
    public void An_object_comes_back_where_it_was_left()
    {
        StartWithSaves();
        var cart = Spawn(Cart).Transform;
        RunFrames();
        (cart.Position, cart.Rotation) = (new(3f, 1f, -7.25f), Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f));
        // Read back from the transform, so the comparison after the restart is with the values it
        // holds, not with the numbers assigned.
        var left = (cart.Position, cart.Rotation);
        RunSeconds(2.1f);
        // The move is still pending as a hot change here, so the restart that follows has to carry
        // it over.
        Assert.True(Saves is { IsHotDirty: true, IsDirty: false });

        Reboot();
        StartWithSaves();
        cart = Spawn(Cart).Transform;
        RunFrames();

        Assert.Equal(left, (cart.Position, cart.Rotation));
    }

    [Fact]
    public void An_object_moved_a_moment_before_a_pause_or_a_quit_comes_back_there()
    {
        StartWithSaves();
        var cart = Spawn(Cart).Transform;
        RunSeconds(2.1f);

        cart.Position = new(4f, 0f, 2f);
        RunFrames();
        // Far less than the 2.1 seconds waited above has passed since the move, so it is the pause
        // that must both collect the new position and write it out.
        Host.SetPaused(true);
        Assert.False(Saves.IsHotDirty);
        Assert.Equal(cart.Position, Assert.Single(Saves.GetSaveData<QuendoSaveData>()!.TransformsData).Position);

        Host.SetPaused(false);
        cart.Position = new(-6f, 0f, 9f);
        RunFrames();
        Reboot();
        StartWithSaves();
        cart = Spawn(Cart).Transform;
        RunFrames();

        Assert.Equal(new Vector3(-6f, 0f, 9f), cart.Position);
    }

    [Fact]
    public void An_object_at_rest_is_saved_once()
    {
        StartWithSaves();
        var saver = Spawn(Cart).GetComponent<QuendoSaveTransform>()!;
        var saves = 0;
        saver.OnSave += () => saves++;

        RunSeconds(5f);
        // The count of one covers the five seconds at rest and this shift of 5 mm together:
        // neither adds a second save.
        saver.Transform.Position += new Vector3(0.005f, 0f, 0f);
        RunSeconds(2f);
        Assert.Equal(1, saves);

        saver.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.1f, 0f, 0f);
        RunSeconds(2f);
        Assert.Equal(2, saves);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_saver_that_starts_too_early_catches_up(bool serviceIsUp)
    {
        // The entry is planted by hand at x = 5, and marking the data hot dirty is what gets it
        // written at the restart.
        StartWithSaves().TransformsData.Add(new("", "cart", new(5f, 0f, 0f), Quaternion.Identity));
        Saves.SetHotDirty();
        Reboot();

        // With the service up but no QuendoSaveInitializer spawned, the saver finds no data;
        // without the service it fails one step earlier, hence the two messages.
        if (serviceIsUp)
            StartServices(SavesThrough(new JsonSaveStrategy()));
        var cart = Spawn(Cart).Transform;
        RunSeconds(3f);
        ExpectError($"[QuendoSaveTransform] {(serviceIsUp ? "Save data not found!" : "Save service is null!")}");
        if (!serviceIsUp)
            StartServices(SavesThrough(new JsonSaveStrategy()));
        Spawn<QuendoSaveInitializer>();
        RunFrames();
        Assert.Equal(5f, cart.Position.X);

        cart.Position = new(6f, 0f, 0f);
        RunSeconds(2.1f);
        // A single entry shows that the late saver updated the planted one instead of adding its
        // own.
        Assert.Equal(6f, Assert.Single(Saves.GetSaveData<QuendoSaveData>()!.TransformsData).Position.X);
    }

    [Fact]
    public void The_content_check_finds_missing_and_duplicate_ids()
    {
        AddContent(
            "farm.scene.yaml",
            """
            objects:
              - { name: A, components: { QuendoSaveTransform: { saveUniqueId: cart } } }
              - { name: B, components: { QuendoSaveTransform: { saveUniqueId: { id: cart, alias: Cart } } } }
              - { name: C, components: { QuendoSaveTransform: } }
              - { name: D, components: { QuendoSaveTransform: { saveUniqueId: barrow } } }
            """
        );

        Assert.Collection(
            ContentChecker.Run().Select(error => error.ToString()).Order(),
            error => Assert.Contains(":3: duplicate save id 'cart'", error),
            error => Assert.Contains(":4: QuendoSaveTransform needs 'saveUniqueId'", error)
        );
    }
}

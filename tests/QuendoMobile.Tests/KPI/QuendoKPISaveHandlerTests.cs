/*
 * Checks how KPI flags are kept in the save data and how a once-only trigger relies on them. The
 * handler works on the record that StartWithSaves returns, so the tests read that record directly.
 * Without started saves it drops what it is given and answers as if it held nothing.
 */
using QuendoMobile.KPI;
using Vornale.KPI;

namespace QuendoMobile.Tests.KPI;

public sealed class QuendoKPISaveHandlerTests : SavingTest
{
    [Fact]
    public void Flags_keep_their_place_in_a_record_that_had_no_list_and_every_change_marks_the_save()
    {
        var data = StartWithSaves();
        // As a record read from a file without the list leaves it.
        data.KpisData = null!;
        var handler = Spawn<QuendoKPISaveHandler>();

        handler.SetInt("first", 1);
        handler.SetInt("second", 1);
        Saves.SaveImmediate();
        // Writing the value it already has still marks the save as changed.
        handler.SetInt("first", 1);
        Assert.True(Saves.IsDirty);
        handler.SetInt("first", 3);
        // Changing "first" must update its entry in place; removing and adding it would put it
        // after "second".
        Assert.Equal([("first", 3), ("second", 1)], data.KpisData.Select(flag => (flag.Key, flag.Value)));
        Assert.Equal(
            (true, 3, false, 7),
            (handler.HasKey("first"), handler.GetInt("first", 0), handler.HasKey("First"), handler.GetInt("third", 7))
        );

        Saves.SaveImmediate();
        // Deleting a key that is not there changes nothing, so the save stays clean.
        handler.DeleteKey("third");
        Assert.False(Saves.IsDirty);
        handler.DeleteKey("first");
        Assert.True(Saves.IsDirty);
        Assert.Equal(["second"], data.KpisData.Select(flag => flag.Key));
    }

    [Fact]
    public void A_once_only_event_whose_flag_was_dropped_before_the_save_existed_fires_again_and_then_never()
    {
        var fired = 0;
        void Fire()
        {
            var trigger = Spawn(
                    """
                    name: KPIs
                    components:
                      KPIManager: { saveHandler: . }
                      QuendoKPISaveHandler:
                      KPITrigger: { code: go, activateOnlyOnce: true }
                    """
                )
                .RequireComponent<KPITrigger>();
            trigger.OnTrigger += () => fired++;
            trigger.Trigger();
        }

        // The saves have not started, so the trigger fires but its flag is lost. The key in the
        // error ends with the object's name, KPIs, and the code, go.
        Fire();
        ExpectError("[QuendoKPISaveHandler] Save data not loaded; dropped KPI flag 'Vornale.KPI.KPIsgo'.");
        var handler = KPIManager.SaveHandler;
        // Deleting, asking and reading must also work without save data, giving no key and the
        // caller's default.
        handler.DeleteKey("Vornale.KPI.KPIsgo");
        Assert.Equal((false, 5), (handler.HasKey("Vornale.KPI.KPIsgo"), handler.GetInt("Vornale.KPI.KPIsgo", 5)));

        Reboot();
        StartWithSaves();
        Fire();
        Saves.SaveImmediate();
        Reboot();
        var data = StartWithSaves();
        Fire();

        // The first firing left no flag, the second one did, and the third found it after a save
        // and a reboot and stayed silent.
        Assert.Equal(2, fired);
        var flag = Assert.Single(data.KpisData);
        Assert.Equal(("Vornale.KPI.KPIsgo", 1), (flag.Key, flag.Value));
    }
}

using QuendoMobile.Gameplay.Interactions;
using QuendoMobile.Gameplay.MissionSystem.Data;
using QuendoMobile.Tests.Gameplay.MissionSystem;

namespace QuendoMobile.Tests.Gameplay.Interactions;

public sealed class InteractionRequestTests : MissionTest
{
    [Theory]
    [InlineData(InteractionType.Dialogue, "", 1)]
    [InlineData(InteractionType.Crafting, "", 0)]
    [InlineData(InteractionType.Task, "", 2)]
    [InlineData(InteractionType.Crafting, "first", 999)]
    [InlineData(InteractionType.Dialogue, "second", 1)]
    public void A_request_about_the_current_mission_comes_first(InteractionType type, string related, int priority)
    {
        Launch(OneWood);
        // Another asset of the same id counts as the same mission.
        List<MissionData> missions = related == "" ? [] : [new() { Id = related }];

        var request = new InteractionRequest("talk", type, null, null, missions, null);

        Assert.Equal(priority, request.GetPriority());
        Assert.False(request.IsComplete());
    }
}

/*
 * Ties the story list and the followed story id that the base class works with to two members of
 * the game record, read and written through it at each call.
 */
using QuendoMobile.Core.Saving;

namespace QuendoMobile.Gameplay.MissionSystem.Saving;

/// <summary>Keeps the stories in the game's main record.</summary>
public sealed class QuendoSaveMissions : BaseSaveMissions<QuendoSaveData>
{
    protected override void SetupReferenceValues(QuendoSaveData record)
    {
        StorySaveDataReference = new(() => record.MissionStoriesData, stories => record.MissionStoriesData = stories);
        FollowedStoryIdReference = new(() => record.FollowedMissionStoryId, id => record.FollowedMissionStoryId = id);
    }
}

using QuendoMobile.Gameplay.DialogueSystem;
using Vornale.Engine.Audio;
using Vornale.MessageSystem;
using Vornale.UniqueIds;

namespace QuendoMobile.Gameplay.Sound;

/// <summary>One voice, shared by some characters: a sound at the start of each of their lines.</summary>
public sealed class NPCSfxIntegration : Component
{
    [Authored]
    private List<NpcUniqueId> npcUniqueIds = [];

    [Authored]
    private List<NPCsBySFX> soundSettings = [];

    [Authored]
    private SoundEmitter? defaultSound;

    protected override void WhenStarted() => this.Listen<StartDialogueLineMessage>(OnLineStarted);

    private void OnLineStarted(StartDialogueLineMessage line)
    {
        if (!npcUniqueIds.Exists(npc => npc.Id == line.RequesterId))
            return;

        var tone = soundSettings.Find(row => row.SoundType == line.SoundType);
        (tone is null ? defaultSound : tone.SoundEvent)?.Play();
    }

    /// <summary>The sound for one tone of voice.</summary>
    public sealed class NPCsBySFX
    {
        [Authored]
        public DialogueData.Dialogue.SoundType SoundType { get; init; }

        [Authored]
        public SoundEmitter? SoundEvent { get; init; }
    }
}

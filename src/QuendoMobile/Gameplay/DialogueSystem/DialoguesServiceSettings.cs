/*
 * Carries the authored dialogue database that Dialogues initializes; without it, Dialogues logs an
 * error.
 */
using Vornale.Services;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>The settings of <see cref="Dialogues"/>.</summary>
public sealed class DialoguesServiceSettings : BaseServiceSettings
{
    [Authored]
    public DialogueDatabase? DialogueDatabase { get; init; }
}

using Vornale.Services;

namespace QuendoMobile.Gameplay.DialogueSystem;

/// <summary>Opens the dialogue database. Playing a dialogue never asks it: each requester holds its own.</summary>
public sealed class Dialogues : BaseService<Dialogues, DialoguesServiceSettings>
{
    public static Dialogues? Service => Instance;

    protected override void Preprocess()
    {
        if (Settings?.DialogueDatabase is { } database)
            database.Initialize();
        else
            Log.Error(
                "[Dialogues] DialoguesSettings or DialogueDatabase is null. Cannot initialize dialogue database."
            );
    }
}

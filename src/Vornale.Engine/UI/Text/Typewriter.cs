namespace Vornale.Engine.UI.Text;

/// <summary>Reveals the label on its object letter by letter. Tags take no time, and no word jumps between lines.</summary>
public sealed class Typewriter : Component
{
    [Authored]
    private float charactersPerSecond = 45;

    /// <summary>The breath taken after a comma or a sentence, in seconds.</summary>
    [Authored]
    private float punctuationPause = 0.14f;

    private string letters = "";
    private int written;
    private float wait;

    /// <summary>Raised when the last letter shows, by writing or by <see cref="Skip"/>.</summary>
    public event Action? Finished;

    public bool IsWriting { get; private set; }

    public Label Label =>
        field ??= GetComponent<Label>() ?? throw new InvalidOperationException("A Typewriter needs a Label beside it.");

    /// <summary>Starts a text from its first letter, dropping one that is under way.</summary>
    public void Write(string text)
    {
        Label.Text = text;
        Label.VisibleCharacters = 0;
        (letters, written, wait, IsWriting) = (Label.PlainText, 0, 0, true);
    }

    /// <summary>Shows the rest at once and reports it finished.</summary>
    public void Skip()
    {
        if (!IsWriting)
            return;

        IsWriting = false;
        Label.VisibleCharacters = int.MaxValue;
        Finished?.Invoke();
    }

    /// <summary>Leaves the text as far as it got, and reports nothing.</summary>
    public void Stop() => IsWriting = false;

    protected override void EachFrame()
    {
        if (!IsWriting)
            return;

        for (wait -= Time.Delta; wait <= 0 && written < letters.Length; written++)
            wait += 1 / charactersPerSecond + (EndsPhrase(written) ? punctuationPause : 0);

        Label.VisibleCharacters = written;
        if (written == letters.Length)
            Skip();
    }

    private bool EndsPhrase(int index) =>
        ".,!?:;…".Contains(letters[index]) && index + 1 < letters.Length && char.IsWhiteSpace(letters[index + 1]);
}

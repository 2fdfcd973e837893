using Vornale.Engine.Content.Reading;

namespace Vornale.Engine.Audio.Synthesis;

/// <summary>A note of a pattern: when it starts and how long it is held, in steps, and its pitch.</summary>
public readonly record struct Note(int Step, int Steps, int Semitones);

/// <summary>
/// A line of music, one word to a step: a note (<c>F#4</c>), a chord (<c>C4+E4</c>), <c>-</c> to hold the last one or
/// <c>.</c> to rest. Bar lines are for the reader.
/// </summary>
public sealed class NotePattern : IShorthand
{
    private readonly List<Note> notes = [];

    public IReadOnlyList<Note> Notes => notes;

    public int Steps { get; private set; }

    public bool Read(ContentValue value)
    {
        if (!value.IsScalar)
            value.Expected("a line of notes");

        var chordStart = 0;
        foreach (var word in value.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "-")
            {
                Hold(chordStart);
            }
            else
            {
                chordStart = notes.Count;
                if (word != ".")
                    AddChord(word, value);
            }

            Steps++;
        }

        return true;
    }

    private void Hold(int chordStart)
    {
        for (var i = chordStart; i < notes.Count; i++)
            notes[i] = notes[i] with { Steps = notes[i].Steps + 1 };
    }

    private void AddChord(string word, ContentValue source)
    {
        foreach (var name in word.Split('+'))
        {
            if (Pitch.Parse(name) is { } semitones)
                notes.Add(new(Steps, 1, semitones));
            else
                source.Error($"'{name}' is not a note such as C4, F#3 or Bb5");
        }
    }
}

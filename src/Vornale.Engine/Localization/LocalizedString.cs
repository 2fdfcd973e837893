using System.Globalization;
using Vornale.Engine.Content.Checking;

namespace Vornale.Engine.Localization;

/// <summary>
/// Names a text of a <see cref="TextTable"/> as <c>table.key</c>, to be read in the player's language. The default
/// value is empty and reads as "". Any other can only be authored, so the content check sees every key in use.
/// </summary>
public record struct LocalizedString : ICheckable
{
    [Authored, Shorthand]
    private string? id;

    public readonly bool IsEmpty => string.IsNullOrEmpty(id);

    public readonly string Table => id?[..Math.Max(id.LastIndexOf('.'), 0)] ?? "";

    public readonly string Key => id?[(id.LastIndexOf('.') + 1)..] ?? "";

    /// <summary>The text in the selected language. One that does not exist logs an error and reads as its name.</summary>
    public readonly string Text
    {
        get
        {
            if (IsEmpty)
                return "";
            if (TextTable.Find(Table)?.Find(Key, Locales.Selected) is { } text)
                return text;

            Log.Error($"There is no text '{id}'.");
            return id!;
        }
    }

    /// <summary>The text with its placeholders, <c>{0}</c> onwards, filled in.</summary>
    public readonly string Format(params ReadOnlySpan<object?> arguments) =>
        string.Format(CultureInfo.InvariantCulture, Text, arguments);

    /// <summary>
    /// The text as an awaitable, faulted when there is no such text, so that whoever waits for it can give up rather
    /// than show its name. Tables are small enough to read on the spot, so it is never late.
    /// </summary>
    public readonly Task<string> GetTextAsync() =>
        IsEmpty ? Task.FromResult("")
        : TextTable.Find(Table)?.Find(Key, Locales.Selected) is { } text ? Task.FromResult(text)
        : Task.FromException<string>(new KeyNotFoundException($"There is no text '{id}'."));

    /// <summary>Reports the text now and after every change of language, until the result is disposed.</summary>
    public readonly IDisposable Bind(Action<string> report) => new Binding(this, report);

    public override readonly string ToString() => id ?? "";

    readonly void ICheckable.Check(CheckReport report)
    {
        if (IsEmpty)
            return;

        if (Table.Length == 0)
            report.Error($"'{id}' does not name a text: write table.key");
        else if (TextTable.Find(Table) is not { } table)
            report.Error($"there is no text table 'text/{Table}.text.yaml' for '{id}'");
        else if (!table.Keys.Contains(Key))
            report.Error($"text table '{Table}' has no key '{Key}'");
    }

    /// <summary>Reports the text now and at each change of language, until disposed.</summary>
    private sealed class Binding : IDisposable
    {
        private readonly Action refresh;

        public Binding(LocalizedString source, Action<string> report)
        {
            refresh = () => report(source.Text);
            Locales.Changed += refresh;
            refresh();
        }

        public void Dispose() => Locales.Changed -= refresh;
    }
}

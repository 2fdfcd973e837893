using System.Buffers;

namespace Vornale.SaveSystem.Files;

/// <summary>
/// A record's text as UTF-8, in an array lent for one write. A record saved every few seconds would otherwise leave
/// its whole text behind as garbage each time.
/// </summary>
internal sealed class SaveText
{
    // Lent and given back on different threads, which the shared pool is not made for.
    private readonly ArrayPool<byte> lender = ArrayPool<byte>.Create();
    private readonly ArrayBufferWriter<byte> draft = new();

    /// <summary>The record's text, to be given back once it is written.</summary>
    public ArraySegment<byte> Of(ISaveData record, bool prettyPrint)
    {
        draft.ResetWrittenCount();
        SaveJson.Serialize(record, prettyPrint, draft);
        var lent = lender.Rent(draft.WrittenCount);
        draft.WrittenSpan.CopyTo(lent);
        return new(lent, 0, draft.WrittenCount);
    }

    public void GiveBack(ArraySegment<byte> text) => lender.Return(text.Array!);
}

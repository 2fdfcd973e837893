using Vornale.Utils.Collections;

namespace Vornale.Utils;

/// <summary>
/// A set of named locks: something is locked while at least one name is held. Names are not counted, so one
/// <see cref="Unlock"/> releases a name however often it was taken.
/// </summary>
public sealed class StackedLockTracker
{
    private readonly List<string> lockIds = [];

    /// <summary>Raised with the new state when the first lock is taken and when the last is released.</summary>
    public event Action<bool>? OnLockStateChanged;

    public bool IsLocked => lockIds.Count > 0;
    public int LockCount => lockIds.Count;
    public IReadOnlyList<string> GetActiveLocks => lockIds;

    public bool HasLock(string lockId) => lockIds.Contains(lockId);

    public void Lock(string lockId)
    {
        RequireName(lockId);
        if (lockIds.AddIfNew(lockId) && LockCount == 1)
            OnLockStateChanged?.Invoke(true);
    }

    /// <returns>Whether the lock was held.</returns>
    public bool Unlock(string lockId)
    {
        RequireName(lockId);
        if (!lockIds.Remove(lockId))
            return false;

        if (!IsLocked)
            OnLockStateChanged?.Invoke(false);
        return true;
    }

    public void UnlockAll()
    {
        if (!IsLocked)
            return;

        lockIds.Clear();
        OnLockStateChanged?.Invoke(false);
    }

    private static void RequireName(string lockId)
    {
        if (string.IsNullOrEmpty(lockId))
            throw new ArgumentException("Lock ID cannot be null or empty", nameof(lockId));
    }
}

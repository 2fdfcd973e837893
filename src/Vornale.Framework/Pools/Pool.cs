namespace Vornale.Pools;

/// <summary>The instances of one template, idle or in use. The idle ones wait, inactive, under its container.</summary>
public sealed class Pool
{
    private readonly Stack<SceneObject> availableInstances = [];
    private readonly HashSet<SceneObject> allInstances = [];
    private readonly SceneObject poolContainer;
    private readonly int optimalSize;

    /// <param name="template">What the pool makes copies of.</param>
    /// <param name="optimalSize">The most idle instances that are kept after a return.</param>
    public Pool(ObjectTemplate template, int optimalSize)
    {
        (Template, this.optimalSize) = (template, Math.Max(optimalSize, 0));
        poolContainer = new SceneObject($"[Pool] {template.Name}");
        poolContainer.KeepAcrossSceneLoads();
    }

    public ObjectTemplate Template { get; }
    public int AvailableCount => availableInstances.Count;
    public int TotalCount => allInstances.Count;

    /// <summary>Adds idle instances, even beyond the optimal size.</summary>
    public void Preload(int count)
    {
        for (var i = 0; i < count; i++)
            Shelve(CreateInstance());
    }

    public SceneObject Get()
    {
        while (availableInstances.TryPop(out var idle))
        {
            if (idle.IsAlive && !idle.IsDoomed)
            {
                idle.SetActive(true);
                return idle;
            }
        }

        var created = CreateInstance();
        created.SetActive(true);
        return created;
    }

    public bool Owns(SceneObject instance) => allInstances.Contains(instance);

    /// <summary>Takes back an instance of this pool that is in use; anything else is ignored.</summary>
    public void Return(SceneObject? instance)
    {
        if (!instance.IsAlive || !Owns(instance) || availableInstances.Contains(instance))
            return;

        Shelve(instance);
        while (AvailableCount > optimalSize)
        {
            var surplus = availableInstances.Pop();
            allInstances.Remove(surplus);
            surplus.Destroy();
        }
    }

    /// <summary>Destroys every instance, in use or not, and the container.</summary>
    public void Clear()
    {
        foreach (var instance in allInstances)
            instance.Destroy();
        allInstances.Clear();
        availableInstances.Clear();
        poolContainer.Destroy();
    }

    private SceneObject CreateInstance()
    {
        // An instance that was destroyed from outside, as with its scene, never comes back to be forgotten.
        allInstances.RemoveWhere(instance => !instance.IsAlive);

        var created = Template.Instantiate(poolContainer.Transform);
        created.Name = Template.Name;
        allInstances.Add(created);
        return created;
    }

    private void Shelve(SceneObject instance)
    {
        // Listed first, because its disable step may well return it again.
        availableInstances.Push(instance);
        instance.SetActive(false);
        instance.Transform.SetParent(poolContainer.Transform, keepWorldPose: false);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalRotation = Quaternion.Identity;
    }
}

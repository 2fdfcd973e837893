using QuendoMobile.Gameplay.Player;
using Vornale.Engine.Navigation;
using Vornale.Engine.Physics;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Sight;
using Vornale.MessageSystem;

namespace QuendoMobile.Gameplay.Animals.Carrying;

/// <summary>
/// Holds the animals that the player has handled: in a pile, or as a crowd that walks along. The species of the first
/// one decides which. It never moves a newcomer itself; the behaviour that adds the animal does.
/// </summary>
public sealed class AnimalStack : Component, IHasGuides
{
    [Authored]
    private List<StackSettings> settingsList = [];

    private readonly List<HeldAnimal> held = [];
    private readonly CrowdGrid crowd = new();
    private StackSettings? activeSettings;

    /// <summary>How the held animals keep up with the player.</summary>
    public enum StackMode
    {
        Stack,
        Crowd,
    }

    public bool IsFull => activeSettings is not null && held.Count >= activeSettings.MaxAnimals;

    public int CurrentStackCount => held.Count;

    public IEnumerable<AnimalEntity> HeldAnimals => held.Select(each => each.Animal);

    public int StackLimit => activeSettings?.MaxAnimals ?? 0;

    public StackMode Mode => activeSettings?.Mode ?? StackMode.Stack;

    private Pile Pile => field ??= new Pile(Transform);

    public static void ParentAnimalToStackPoint(AnimalEntity? animal, Transform? point)
    {
        if (!animal.IsAlive || !point.IsAlive)
            return;

        animal.Transform.SetParent(point);
        animal.Transform.LocalPosition = Vector3.Zero;
        animal.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <param name="originalParent">Where the animal goes back to when it is removed.</param>
    public bool TryAdd(AnimalEntity? animal, Transform? originalParent)
    {
        if (!animal.IsAlive)
            return false;

        if (settingsList.Find(each => each.AnimalType == animal.AnimalType) is not { } settings)
        {
            Log.Warning($"AnimalStack: no StackSettings configured for AnimalType {animal.AnimalType}", this);
            return false;
        }
        if (held.Count == 0)
        {
            activeSettings = settings;
            if (Mode == StackMode.Stack)
                Pile.Fit(0, settings);
        }
        if (IsFull || !animal.IsStackable)
            return false;

        held.Add(new HeldAnimal(animal, originalParent));
        animal.SetStackedLayer(true);
        KeepInSightWhile(animal, held: true);
        Arrange();
        Publish<OnAnimalStackReceivedAnimalMessage>(animal);
        return true;
    }

    /// <summary>Lets an animal go from the top; if it was further down, the top one takes its place.</summary>
    public void Remove(AnimalEntity? animal)
    {
        var index = held.FindIndex(each => each.Animal == animal);
        if (!animal.IsAlive || index < 0)
            return;

        var (top, originalParent) = (held.Count - 1, held[index].OriginalParent);
        if (Mode == StackMode.Stack)
            Pile.BringToTop(held, index);
        held[index] = held[top];
        held.RemoveAt(top);

        animal.SetStackedLayer(false);
        KeepInSightWhile(animal, held: false);
        animal.Transform.SetParent(originalParent.IsAlive ? originalParent : null);
        Arrange();
        if (held.Count > 0)
            return;

        activeSettings = null;
        Publish<OnAnimalStackEmptyMessage>(animal);
    }

    public Transform? GetStackPointAt(int index) => Mode == StackMode.Stack ? Pile.PointAt(index) : null;

    public Vector3 GetCrowdSlotWorldPosition(int cell)
    {
        var settings = activeSettings ?? new StackSettings { MaxAnimals = 1 };
        return CrowdGrid.CellPosition(cell, settings, settings.Target ?? Transform);
    }

    /// <summary>The cell's position, brought into the area and onto the mesh.</summary>
    public Vector3 GetSafeCrowdSlotWorldPosition(int cell, NavigationAgent agent, Collider? area) =>
        CrowdGrid.MakeReachable(GetCrowdSlotWorldPosition(cell), agent, area);

    void IHasGuides.DrawGuides(Guides guides)
    {
        foreach (var settings in settingsList)
        {
            if (settings.Mode == StackMode.Stack)
                Pile.DrawGuides(guides, settings, Transform);
            else
                CrowdGrid.DrawGuides(guides, settings, Transform);
        }
    }

    protected override void EachFrame()
    {
        if (activeSettings?.Target is not { IsAlive: true } target)
            return;

        if (Mode == StackMode.Stack)
            Transform.Position = target.Position;
        else
            crowd.Steer(held, activeSettings, target);
    }

    /// <summary>While the player handles an animal, whatever stands between it and the camera turns see-through.</summary>
    private static void KeepInSightWhile(AnimalEntity animal, bool held)
    {
        var keeper = animal.GetComponent<KeepInSight>() ?? animal.SceneObject.AddComponent<KeepInSight>(FitToBody);
        keeper.Enabled = held;

        // Measured from its body, so that every kind of animal is kept in sight at its own size.
        void FitToBody(KeepInSight fitted)
        {
            if (animal.GetComponent<Collider>() is not { } body)
                return;

            fitted.Height = body.Bounds.Max.Y - animal.Transform.Position.Y;
            fitted.Radius = body.Bounds.Extents.X;
        }
    }

    private void Arrange()
    {
        var settings = activeSettings!;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (held[i].Animal.IsAlive)
                continue;

            held.RemoveAt(i);
            if (Mode == StackMode.Stack)
                Pile.DropPoint(i);
        }

        if (Mode == StackMode.Stack)
            Pile.Organize(held, settings);
        else
            crowd.Assign(held, settings, settings.Target ?? Transform);
    }

    private void Publish<T>(AnimalEntity animal)
        where T : BaseAnimalStackMessage, new() =>
        Messages.Publish<T>(message => (message.Stack, message.Animal) = (this, animal));

    /// <summary>How one species is held.</summary>
    public sealed class StackSettings
    {
        [Authored]
        public AnimalType AnimalType { get; set; }

        [Authored]
        public StackMode Mode { get; set; }

        [Authored]
        public int MaxAnimals { get; set; } = 10;

        [Authored]
        public bool UsePlayerAsFollowTarget { get; set; } = true;

        [Authored]
        public Transform? FollowTransform { get; set; }

        /// <summary>Where the lowest animal of a pile sits.</summary>
        [Authored]
        public Vector3 BaseOffset { get; set; }

        [Authored]
        public float OrganizeDuration { get; set; } = 0.3f;

        /// <summary>The overshoot with which a pile springs into place.</summary>
        [Authored]
        public float BounceStrength { get; set; } = 0.2f;

        /// <summary>From the target to a crowd's first row. Further rows come back towards the target.</summary>
        [Authored]
        public float DistanceInFront { get; set; } = 3f;

        [Authored]
        public float GridSpacing { get; set; } = 1.5f;

        internal Transform? Target => UsePlayerAsFollowTarget ? PlayerFinder.PlayerTransform : FollowTransform;
    }
}

using Vornale.Engine.Rendering;
using Vornale.Engine.Tweening;

namespace QuendoMobile.Gameplay.Animals.Carrying;

/// <summary>The points that piled animals sit on: one for each, and a free one on top.</summary>
internal sealed class Pile(Transform root)
{
    private const float GuideHeightPerAnimal = 1.5f;

    private readonly List<Transform> points = [];

    /// <summary>Marks the lowest seat, and a height that a full pile stays under.</summary>
    public static void DrawGuides(Guides guides, AnimalStack.StackSettings settings, Transform root)
    {
        var seat = root.ToWorldPoint(settings.BaseOffset);
        var top = seat + Vector3.Up * (settings.MaxAnimals * GuideHeightPerAnimal);
        guides.Sphere(Color.White, seat, 0.2f);
        guides.Line(Color.White, seat, top);
        guides.Sphere(Color.White, top, 0.1f);
    }

    public Transform? PointAt(int index) => points.ElementAtOrDefault(index);

    /// <summary>Adds or drops points at the top until there are enough for that many animals.</summary>
    public void Fit(int animalCount, AnimalStack.StackSettings settings)
    {
        while (points.Count > animalCount + 1)
            DropPoint(points.Count - 1);
        while (points.Count <= animalCount)
        {
            var point = new SceneObject($"StackPoint_{points.Count}", root).Transform;
            point.LocalPosition = settings.BaseOffset;
            points.Add(point);
        }
    }

    public void DropPoint(int index)
    {
        Tweens.Kill(points[index]);
        points[index].SceneObject.Destroy();
        points.RemoveAt(index);
    }

    /// <summary>Springs each point to the height of the animals below it.</summary>
    public void Organize(List<HeldAnimal> held, AnimalStack.StackSettings settings)
    {
        Fit(held.Count, settings);
        var place = settings.BaseOffset;
        foreach (var (index, point) in points.Index())
        {
            Tweens.Kill(point);
            point.TweenLocalPosition(place, settings.OrganizeDuration).WithEase(Ease.BackOut, settings.BounceStrength);
            if (index < held.Count)
                place.Y += held[index].Animal.StackingHeight;
        }
    }

    /// <summary>Has an animal that is about to leave change seats with the top one.</summary>
    public void BringToTop(List<HeldAnimal> held, int index)
    {
        var (leaving, top) = (held[index].Animal, held.Count - 1);

        // A hop that is still under way would carry its animal back to the old point.
        Tweens.Kill(leaving.Transform);
        if (index == top)
            return;

        Tweens.Kill(held[top].Animal.Transform);
        AnimalStack.ParentAnimalToStackPoint(held[top].Animal, points[index]);
        AnimalStack.ParentAnimalToStackPoint(leaving, points[top]);
    }
}

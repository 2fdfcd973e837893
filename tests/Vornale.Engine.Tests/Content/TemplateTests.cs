/*
 * Checks that templates become complete object trees when instantiated, extended or cloned. The
 * constructor registers a tower whose components refer to its own children, and the tests read
 * those references afterwards to see which tree they point into. Rope records its creation and
 * start, which shows how far an instance has come. Several tests also look at the shared prototype
 * or the source object to prove that it was left unchanged.
 */
namespace Vornale.Engine.Tests.Content;

public sealed class TemplateTests : EngineTest
{
    /// <summary>
    /// The references use several forms: Loft/Big is a path down from the root, Bell#2 after the
    /// colon is the second Bell on that object, and the leading slash in /Loft lets Door start from
    /// the root instead of from itself.
    /// </summary>
    public TemplateTests() =>
        AddContent(
            "tower.template.yaml",
            """
            tag: Tall
            components:
              Rope: { bell: Loft/Big }
              Gadget: { count: 1, tuning: { low: 2 }, habits: [Doze], anchor: Loft, ringable: "Loft/Big:Bell#2" }
            children:
              - name: Loft
                position: [0, 5, 0]
                children:
                  - name: Big
                    components: { Bell: 3, Bell#2: 4 }
              - name: Door
                components: { Gadget: { target: /Loft } }
            """
        );

    private static ObjectTemplate Tower => AssetCatalog.Load<ObjectTemplate>("tower");

    [Fact]
    public void An_instance_is_whole_and_in_place_before_its_first_step()
    {
        // The parent is moved and turned so that world and local placement give different results.
        var parent = new SceneObject("Hill").Transform;
        (parent.Position, parent.Angles) = (new Vector3(3f, 0f, 0f), new Vector3(0f, 180f, 0f));

        var rope = Tower.Instantiate<Rope>(new Vector3(3f, 1f, 0f), Quaternion.Identity, parent);

        // Creation already sees world X 3 and the bell's pitch 3. Taken as local, the position
        // would have ended at X 0 under this parent. No frame has run, so there is no start step
        // yet.
        Assert.Equal(["created at 3 with 3"], rope.Steps);
        Near.Equal(new Vector3(3f, 6f, 0f), rope.Bell.Transform.Position);
        Near.Equal(Quaternion.Identity, rope.Transform.Rotation);
        Assert.Equal(4, ((Bell)rope.RequireComponent<Gadget>().Ringable!).Pitch);
        Assert.Same(rope.Transform.Find("Loft"), rope.Transform.Find("Door")!.RequireComponent<Gadget>().Target);
        // Building the prototype must not run the creation step that instances run.
        Assert.Empty(Tower.Prototype.RequireComponent<Rope>().Steps);
    }

    [Fact]
    public void An_extension_changes_only_what_it_says()
    {
        // Members left out keep the tower's values, so tuning stays at low 2 while high becomes 5.
        // A list is replaced as a whole: Roam takes the place of Doze. Target names Vane, a child
        // that only this extension adds.
        var tower = Spawn(
            """
            extends: tower
            components:
              Gadget: { tuning: { high: 5 }, habits: [Roam], target: Vane }
              Rope: remove
            overrides:
              Loft/Big: { active: false, components: { Bell#2: 8 }, children: [name: Clapper] }
              Door: remove
            children: [name: Vane]
            """
        );

        var gadget = tower.RequireComponent<Gadget>();
        Assert.Equal(("Tall", 1, 2, 5), (tower.Tag, gadget.Count, gadget.Tuning.Low, gadget.Tuning.High));
        Assert.IsType<Roam>(Assert.Single(gadget.Habits));
        Assert.Null(tower.GetComponent<Rope>());
        Assert.Equal(["Loft", "Vane"], tower.Transform.Children.ToArray().Select(child => child.Name));
        // Big is inactive here, so its bells are found only with includeInactive. The first keeps
        // pitch 3 and the second changes to 8.
        Assert.Equal([3, 8], tower.GetComponentsInChildren<Bell>(includeInactive: true).Select(bell => bell.Pitch));
        Assert.False(tower.Transform.Find("Loft/Big/Clapper")!.SceneObject.IsActiveInHierarchy);
        // Loading the tower again shows that the extension did not write into the template it
        // builds on.
        Assert.Equal([3, 4], Tower.Prototype.GetComponentsInChildren<Bell>().Select(bell => bell.Pitch));
    }

    [Fact]
    public void A_clone_follows_inner_references_keeps_outer_ones_and_shares_no_records()
    {
        var original = Tower.Instantiate<Gadget>();
        original.Target = new SceneObject("Elsewhere").Transform;
        // Span is not authored, so a copy can carry it only through High: BeforeStore sets High to
        // 2 + 20 = 22, and AfterRestore computes 22 - 2 = 20 again.
        original.Tuning.Span = 20;
        original.Ware = new Ware();

        var clone = Cloner.Instantiate(original);
        clone.Words.Add("mine");

        // Loft lies inside the cloned tree, so the anchor follows to the clone's Loft. Target now
        // lies outside it and keeps pointing at the same object, as does the ware, which is an
        // asset.
        Assert.Same(clone.Transform.Find("Loft")!.SceneObject, clone.Anchor.To);
        Assert.Same(original.Transform.Find("Loft")!.SceneObject, original.Anchor.To);
        Assert.Same(original.Target, clone.Target);
        Assert.Same(original.Ware, clone.Ware);
        Assert.Equal(20, clone.Tuning.Span);
        Assert.NotSame(original.Habits[0], clone.Habits[0]);
        Assert.Empty(original.Words);
    }

    [Fact]
    public void A_template_may_refer_to_itself()
    {
        AddContent("egg.template.yaml", "components: { Gadget: { spawns: egg } }");
        var egg = AssetCatalog.Load<ObjectTemplate>("egg");

        // Spawns holds the template and does not instantiate it, so the circle ends at the same
        // loaded asset.
        Assert.Same(egg, egg.Instantiate<Gadget>().Spawns);
    }
}

/*
 * Fills the debug panel with switches, destroy buttons and reports for measuring frame cost. Most
 * toggles pass their flag, a label and the matching objects to one of three SwitchedOff stores,
 * and keep the flag that comes back; the label identifies what a toggle turned off, so toggles
 * that share a store need different ones. Shadows, render scale and animator culling keep their
 * original values in fields instead. The two renderer scans fill the lists that their destroy
 * buttons work from, and the scene scan offers scenes to unload or to load back.
 */
using System.Text;
using QuendoMobile.Gameplay.Animals;
using QuendoMobile.Gameplay.Animals.Species.Schools;
using QuendoMobile.Gameplay.Fishing;
using QuendoMobile.Gameplay.Fogs;
using QuendoMobile.Gameplay.Harvesting;
using QuendoMobile.Gameplay.MissionSystem;
using QuendoMobile.Gameplay.Npcs;
using QuendoMobile.Gameplay.Player;
using QuendoMobile.Gameplay.Puddle;
using Vornale.DebugOptions;
using Vornale.Engine.Animation;
using Vornale.Engine.Rendering;
using Vornale.Engine.Rendering.Lighting;
using Vornale.Engine.Rendering.Particles;
using Vornale.Engine.Rendering.Pipeline;
using Vornale.Engine.UI;
using Vornale.LevelSystem;
using static QuendoMobile.Cheats.Profiling.ProfilingSearch;

namespace QuendoMobile.Cheats.Profiling;

/// <summary>
/// Lets a tester on a device find out what costs frame time: whole kinds of content and drawing switch off and on
/// again, content goes for good, and reports say what is in the picture. Each option searches the loaded scenes anew.
/// </summary>
public sealed class FpsProfillingCheat : CheatIntegrationBase
{
    public const string CATEGORY = "FPS Profiling";
    public const string TOGGLE_CATEGORY = "FPS Profiling - Toggle";
    public const string BIOME2_CATEGORY = "FPS Profiling - Biome 2";
    public const string DESTROY_CATEGORY = "FPS Profiling - Destroy";
    public const string SCENE_CATEGORY = "FPS Profiling - Scenes";
    public const float RENDER_SCALE_STEP = 0.1f;
    public const float RENDER_SCALE_MIN = 0.1f;
    public const float RENDER_SCALE_MAX = 1f;
    public const float RENDER_SCALE_EPSILON = 0.001f;
    public const string DEBUG_PANEL_ROOT_NAME = DebugPanel.RootName;
    public const int TOP_OFFENDERS_COUNT = 10;
    public const int TRANSPARENT_RENDER_QUEUE = Material.TransparentQueue;
    public const string UI_RENDERER_NAME = "Mobile_Renderer_UI";
    public const string BIOME2_SCENE_KEYWORD = Biome2SceneKeyword;
    public const string DUNE_SHADER_KEYWORD = "SandDunes";
    public const string AQUATIC_PLANT_KEYWORD = "Aquatic_Plants_Lagoon";
    public const string GRUTA_OBJECT_NAME = "LGC_Unlocker_WithSave";
    public const string FAST_TRAVEL_OBJECT_NAME = "LGC_FastTravel_Point_Biome_02";

    private const string NoPipelineNote = "no render pipeline is chosen for the quality level.";

    /// <summary>
    /// Part of a material's name, by which ToggleGround picks out the ground among the plain
    /// meshes. It can be authored, and if it is left empty the switch says so and does nothing.
    /// </summary>
    [Authored]
    private string groundMaterialKeyword = "Ground";

    private readonly List<Renderer> corruptedRenderers = [];
    /// <summary>
    /// LogFpsScan fills this and its destroy button empties it. The button's callback holds the
    /// list itself, so it acts on what the list contains when it is pressed.
    /// </summary>
    private readonly List<Renderer> topFpsOffenders = [];
    private readonly List<DebugOption> sceneOptions = [];
    /// <summary>
    /// A scene enters once its unloading is confirmed and leaves once it has loaded again. The
    /// level service no longer lists such a scene, so without this record there would be nothing to
    /// make its "Load" button from.
    /// </summary>
    private readonly List<SceneReference> unloadedScenes = [];
    private DebugOption? destroyCorruptedOption;
    private DebugOption? destroyOffendersOption;
    /// <summary>
    /// Filled when the harsher culling goes on and emptied when it goes off. Animators can differ
    /// in their mode, so each one's own is kept.
    /// </summary>
    private readonly Dictionary<Animator, AnimatorCulling> originalAnimatorCullingModes = [];

    /// <summary>
    /// Shared by the switches for canvases, lights, animators, post processing and wave scripts.
    /// The first function reads whether an item is on and the second sets it.
    /// </summary>
    private readonly SwitchedOff<Component> behavioursDisabledByCheat = new(
        component => component.Enabled,
        (component, on) => component.Enabled = on
    );

    private readonly SwitchedOff<Renderer> renderersDisabledByCheat = new(
        renderer => renderer.Enabled,
        (renderer, on) => renderer.Enabled = on
    );

    /// <summary>
    /// Takes whole objects off, where the store of renderers above only stops their drawing.
    /// </summary>
    private readonly SwitchedOff<SceneObject> sceneObjectsDisabledByCheat = new(
        sceneObject => sceneObject.IsActive,
        (sceneObject, on) => sceneObject.SetActive(on)
    );

    /// <summary>
    /// This flag and its neighbours are the switches' own memory, not a reading of the scene: true
    /// means that the next press turns the content off. Content that loads while its flag is false
    /// is not touched, since a flag is applied only at a press.
    /// </summary>
    private bool uiEnabled = true;
    private bool lightsEnabled = true;
    private bool particlesEnabled = true;
    private bool skinnedMeshesEnabled = true;
    private bool animatorsEnabled = true;
    /// <summary>
    /// Runs the other way from its neighbours: false until the harsher culling is in force.
    /// </summary>
    private bool animatorsCullCompletely;
    private bool playerAnimatorsEnabled = true;
    private bool dogAnimatorsEnabled = true;
    private bool volumesEnabled = true;
    private bool splinesEnabled = true;
    private bool harvestablesEnabled = true;
    private bool harvestableAnimatorsEnabled = true;
    private bool groundEnabled = true;
    private bool waterEnabled = true;
    private bool meshRenderersEnabled = true;
    private bool sandDunesRenderersEnabled = true;
    private bool sandDunesObjectsEnabled = true;
    private bool puddlesRenderersEnabled = true;
    private bool puddlesObjectsEnabled = true;
    private bool puddlesVisualsEnabled = true;
    private bool puddlesSpikesEnabled = true;
    private bool puddlesDirtWaterEnabled = true;
    private bool aquaticPlantsRenderersEnabled = true;
    private bool aquaticPlantsObjectsEnabled = true;
    private bool waveMovementEnabled = true;
    private bool biome2ResourcesRenderersEnabled = true;
    private bool biome2ResourcesObjectsEnabled = true;
    private bool fishSchoolsEnabled = true;
    private bool grutaEnabled = true;
    private bool fastTravelPointEnabled = true;
    private bool storiesAndMissionsEnabled = true;
    private bool shadowsEnabled = true;
    /// <summary>
    /// Meaningful only while shadowsEnabled is false, when it holds the distance that the next
    /// press puts back.
    /// </summary>
    private float originalShadowDistance = -1f;
    /// <summary>
    /// Negative while no original is held, which is what the cycle and the reset test. The first
    /// cycle fills it and a reset empties it again.
    /// </summary>
    private float originalRenderScale = -1f;

    /// <summary>What each renderer switch turned off, for a look from outside.</summary>
    public IReadOnlyDictionary<string, List<Renderer>> RenderersDisabledByCheat => renderersDisabledByCheat.ByLabel;

    /// <summary>The options this component has on the panel now.</summary>
    public IReadOnlyList<DebugOption> Options => OptionDefinitions;

    /// <summary>The renderers that the latest frame-rate scan ranked.</summary>
    public IReadOnlyList<Renderer> TopFpsOffenders => topFpsOffenders;

    /// <summary>The scenes that this tool unloaded and has not loaded again.</summary>
    public IReadOnlyList<SceneReference> UnloadedScenes => unloadedScenes;

    /// <summary>
    /// The buttons that destroy scanned renderers and those for single scenes are not added here,
    /// because they need the result of a scan; ReplaceOption and AddSceneOption bring them in
    /// later. What AddOption records is taken off the panel by the base class when this component
    /// is destroyed.
    /// </summary>
    protected override void WhenStarted()
    {
        AddOption("Activate All Fogs", ActivateAllFogs, CATEGORY);
        AddOption("Deactivate All Fogs", DeactivateAllFogs, CATEGORY);
        AddOption("Log Graphics Settings", LogGraphicsSettings, CATEGORY);
        AddOption("Log Device Tier Detection", ProfilingReports.LogDeviceTierDetection, CATEGORY);
        AddOption("Log FPS Scan", LogFpsScan, CATEGORY);
        AddOption("Log Skinned Meshes", ProfilingReports.LogSkinnedMeshes, CATEGORY);
        AddOption("Log Corrupted Renderers", LogCorruptedRenderers, CATEGORY);
        AddOption("Force Garbage Collection", ProfilingReports.ForceGarbageCollection, CATEGORY);

        AddOption("Toggle UI", ToggleUi, TOGGLE_CATEGORY);
        AddOption("Toggle Lights", ToggleLights, TOGGLE_CATEGORY);
        AddOption("Toggle Shadows", ToggleShadows, TOGGLE_CATEGORY);
        AddOption("Toggle Particles", ToggleParticles, TOGGLE_CATEGORY);
        AddOption("Toggle Skinned Meshes", ToggleSkinnedMeshes, TOGGLE_CATEGORY);
        AddOption("Toggle Animators", ToggleAnimators, TOGGLE_CATEGORY);
        AddOption("Toggle Animator Cull Completely", ToggleAnimatorCulling, TOGGLE_CATEGORY);
        AddOption("Toggle Player Animator", TogglePlayerAnimators, TOGGLE_CATEGORY);
        AddOption("Toggle Dog Animator", ToggleDogAnimators, TOGGLE_CATEGORY);
        AddOption("Toggle Post Processing", TogglePostProcessing, TOGGLE_CATEGORY);
        AddOption("Toggle UI Blur", ToggleUiBlur, TOGGLE_CATEGORY);
        AddOption("Toggle Mesh Renderers", ToggleMeshRenderers, TOGGLE_CATEGORY);
        AddOption("Toggle Splines", ToggleSplines, TOGGLE_CATEGORY);
        AddOption("Toggle Harvestables", ToggleHarvestables, TOGGLE_CATEGORY);
        AddOption("Toggle Harvestable Animators", ToggleHarvestableAnimators, TOGGLE_CATEGORY);
        AddOption("Toggle Ground Modular", ToggleGround, TOGGLE_CATEGORY);
        AddOption("Cycle Render Scale", CycleRenderScale, TOGGLE_CATEGORY);
        AddOption("Reset Render Scale", ResetRenderScale, TOGGLE_CATEGORY);

        AddOption("Toggle Sand Dunes Renderers", ToggleSandDunesRenderers, BIOME2_CATEGORY);
        AddOption("Toggle Sand Dunes Objects", ToggleSandDunesObjects, BIOME2_CATEGORY);
        AddOption("Toggle Puddles Renderers", TogglePuddlesRenderers, BIOME2_CATEGORY);
        AddOption("Toggle Puddles Objects", TogglePuddlesObjects, BIOME2_CATEGORY);
        AddOption("Toggle Puddles Visuals", TogglePuddlesVisuals, BIOME2_CATEGORY);
        AddOption("Toggle Puddles Spikes", TogglePuddlesSpikes, BIOME2_CATEGORY);
        AddOption("Toggle Puddles DirtWater", TogglePuddlesDirtWater, BIOME2_CATEGORY);
        AddOption("Toggle Aquatic Plants Renderers", ToggleAquaticPlantsRenderers, BIOME2_CATEGORY);
        AddOption("Toggle Aquatic Plants Objects", ToggleAquaticPlantsObjects, BIOME2_CATEGORY);
        AddOption("Toggle Water", ToggleWater, BIOME2_CATEGORY);
        AddOption("Toggle Wave Movement", ToggleWaveMovement, BIOME2_CATEGORY);
        AddOption("Toggle Biome 2 Resources Renderers", ToggleBiome2ResourcesRenderers, BIOME2_CATEGORY);
        AddOption("Toggle Biome 2 Resources Objects", ToggleBiome2ResourcesObjects, BIOME2_CATEGORY);
        AddOption("Toggle Fish Schools", ToggleFishSchools, BIOME2_CATEGORY);
        AddOption("Toggle Gruta", ToggleGruta, BIOME2_CATEGORY);
        AddOption("Toggle Fast Travel Point", ToggleFastTravelPoint, BIOME2_CATEGORY);
        AddOption("Toggle Stories And Missions", ToggleStoriesAndMissions, BIOME2_CATEGORY);

        AddOption("Destroy All Fogs", () => DestroyAllOfType<Fog>("fogs"), DESTROY_CATEGORY);
        AddOption("Destroy All Animals", () => DestroyAllOfType<AnimalEntity>("animals"), DESTROY_CATEGORY);
        AddOption("Destroy All NPCs", () => DestroyAllOfType<Npc>("NPCs"), DESTROY_CATEGORY);
        AddOption("Destroy All Splines", DestroyAllSplines, DESTROY_CATEGORY);

        AddOption("Scan Scenes", ScanScenes, SCENE_CATEGORY);
    }

    /// <summary>Takes a slot's option off the panel, if it holds one, and puts a new one in its place.</summary>
    private void ReplaceOption(ref DebugOption? slot, string label, Action callback, string category)
    {
        if (slot is not null)
        {
            // The option has to leave both places. If it stayed in OptionDefinitions, the base
            // class would ask the panel to remove it a second time when the component is
            // destroyed.
            DebugPanel.RemoveOption(slot);
            OptionDefinitions.Remove(slot);
        }
        slot = AddOption(label, callback, category);
    }

    public void ActivateAllFogs() => SetAllFogs(activate: true);

    public void DeactivateAllFogs() => SetAllFogs(activate: false);

    /// <summary>
    /// Unlike the toggles, this keeps no record of earlier states: activating reaches each fog that
    /// the search finds, including one that was inactive before "Deactivate All Fogs" was pressed.
    /// </summary>
    private static void SetAllFogs(bool activate)
    {
        var fogs = All<Fog>();
        foreach (var fog in fogs)
        {
            if (activate)
                fog.Activate();
            else
                fog.Deactivate();
        }
        ProfilingLog.Write($"Fogs {(activate ? "activated" : "deactivated")}: {fogs.Count}");
    }

    /// <summary>
    /// Canvases under the debug panel's root are left out, since turning them off would take away
    /// the panel that brings the UI back. The root's name only has to contain the panel's name, in
    /// upper or lower case.
    /// </summary>
    public void ToggleUi() =>
        uiEnabled = behavioursDisabledByCheat.Toggle(
            uiEnabled,
            "UI canvases",
            All<Canvas>()
                .Where(canvas =>
                    !canvas.Transform.Root.SceneObject.Name.Contains(
                        DEBUG_PANEL_ROOT_NAME,
                        StringComparison.OrdinalIgnoreCase
                    )
                )
        );

    public void ToggleLights() => lightsEnabled = ToggleBehaviours<Light>(lightsEnabled, "lights");

    public void ToggleShadows()
    {
        // A skipped press leaves the flag as it was, so the same press can be tried again once
        // there is a pipeline.
        if (Quality.Pipeline is not { } pipeline)
        {
            ProfilingLog.Write("Toggle Shadows skipped: " + NoPipelineNote);
            return;
        }

        string word;
        if (shadowsEnabled)
        {
            // The distance has to be read before it is set to zero, or the next press would
            // restore 0. A distance of 50, for example, is stored here, becomes 0, and is 50 again
            // after the second press.
            originalShadowDistance = pipeline.ShadowDistance;
            pipeline.ShadowDistance = 0f;
            (shadowsEnabled, word) = (false, "disabled");
        }
        else
        {
            pipeline.ShadowDistance = originalShadowDistance;
            (shadowsEnabled, word) = (true, "enabled");
        }
        ProfilingLog.Write($"Shadows {word} -> shadowDistance {pipeline.ShadowDistance}");
    }

    public void ToggleParticles() =>
        particlesEnabled = ToggleRenderers<ParticleEmitter>(particlesEnabled, "particle renderers");

    public void ToggleSkinnedMeshes() =>
        skinnedMeshesEnabled = ToggleRenderers<PosedMeshRenderer>(skinnedMeshesEnabled, "skinned mesh renderers");

    public void ToggleAnimators() => animatorsEnabled = ToggleBehaviours<Animator>(animatorsEnabled, "animators");

    public void ToggleAnimatorCulling()
    {
        animatorsCullCompletely = !animatorsCullCompletely;
        if (animatorsCullCompletely)
        {
            originalAnimatorCullingModes.Clear();
            foreach (var animator in All<Animator>())
            {
                // The mode is stored before it is overwritten on the next line; the other way
                // round, the restoring press would only set StopEntirely again.
                originalAnimatorCullingModes[animator] = animator.Culling;
                animator.Culling = AnimatorCulling.StopEntirely;
            }
            ProfilingLog.Write($"Animator culling -> stop when unseen: {originalAnimatorCullingModes.Count}");
            return;
        }

        var restored = 0;
        foreach (var (animator, mode) in originalAnimatorCullingModes)
        {
            // An animator may have been destroyed since its mode was captured. It is skipped but
            // stays in the total, so the log can read "restored: 8 of 10 captured".
            if (!animator.IsAlive)
                continue;
            animator.Culling = mode;
            restored++;
        }
        ProfilingLog.Write($"Animator culling restored: {restored} of {originalAnimatorCullingModes.Count} captured");
        originalAnimatorCullingModes.Clear();
    }

    public void TogglePlayerAnimators() =>
        playerAnimatorsEnabled = ToggleAnimatorsUnder(PlayerFinder.PlayerTransform, playerAnimatorsEnabled, "Player");

    public void ToggleDogAnimators() =>
        dogAnimatorsEnabled = ToggleAnimatorsUnder(PlayerFinder.FollowerTransform, dogAnimatorsEnabled, "Dog");

    private bool ToggleAnimatorsUnder(Transform? root, bool currentlyEnabled, string name)
    {
        var label = name + " animators";
        // Turning back on comes first because it needs no root: the store knows the animators by
        // their label, for instance "Player animators", and can restore them even when
        // PlayerFinder no longer has the transform.
        if (!currentlyEnabled)
            return behavioursDisabledByCheat.Restore(label);
        // Nothing has been switched off in this case, so returning true keeps the caller's flag at
        // enabled and the next press tries again.
        if (!root.IsAlive)
        {
            ProfilingLog.Write("Toggle " + label + " skipped: PlayerFinder has no transform for it yet.");
            return true;
        }

        var animators = root.GetComponentsInChildren<Animator>(includeInactive: true);
        // Written before the switch, so that the report describes the animators as they were in
        // play.
        ProfilingLog.WriteEntry(ProfilingReports.DescribeAnimators(name, animators));
        return behavioursDisabledByCheat.Toggle(currentlyEnabled, label, animators);
    }

    public void TogglePostProcessing() =>
        volumesEnabled = ToggleBehaviours<ColorGrade>(volumesEnabled, "post processing volumes");

    /// <summary>
    /// Has no flag of its own but flips the blur's IsActive, so the press has the right effect even
    /// if something else changed the blur in between.
    /// </summary>
    public void ToggleUiBlur()
    {
        var blur = FindUiBlurFeature();
        if (blur is null)
        {
            ProfilingLog.Write($"Toggle UI Blur skipped: there is no blur on '{UI_RENDERER_NAME}'.");
            return;
        }
        blur.IsActive = !blur.IsActive;
        ProfilingLog.Write($"UI blur {(blur.IsActive ? "enabled" : "disabled")} on '{UI_RENDERER_NAME}'");
    }

    /// <summary>
    /// Gives the blur of the first stage that has both the name and a blur. No pipeline, no stage
    /// of that name and a stage without a blur all end in null, which the caller reports with one
    /// message.
    /// </summary>
    private static ScreenBlur? FindUiBlurFeature() =>
        Quality
            .Pipeline?.Stages.FirstOrDefault(stage => stage.Name == UI_RENDERER_NAME && stage.Blur is not null)
            ?.Blur;

    /// <summary>Skinned meshes have their own switch, so this one takes the plain ones.</summary>
    public void ToggleMeshRenderers() =>
        meshRenderersEnabled = renderersDisabledByCheat.Toggle(
            meshRenderersEnabled,
            "mesh renderers",
            PlainMeshRenderers()
        );

    /// <summary>The engine draws no spline geometry, so this switch finds nothing to turn off.</summary>
    public void ToggleSplines() =>
        splinesEnabled = renderersDisabledByCheat.Toggle(splinesEnabled, "spline renderers", []);

    public void ToggleHarvestables() =>
        harvestablesEnabled = renderersDisabledByCheat.Toggle(
            harvestablesEnabled,
            "harvestable renderers",
            CollectUnder<Renderer>(CollectHarvestableRoots())
        );

    /// <summary>
    /// ToggleAnimators can reach the same animators under another label, so this flag alone does
    /// not tell whether they are running.
    /// </summary>
    public void ToggleHarvestableAnimators() =>
        harvestableAnimatorsEnabled = behavioursDisabledByCheat.Toggle(
            harvestableAnimatorsEnabled,
            "harvestable animators",
            CollectUnder<Animator>(CollectHarvestableRoots())
        );

    public void ToggleGround() =>
        groundEnabled = ToggleRenderersByMaterialKeyword(groundEnabled, groundMaterialKeyword, "ground renderers");

    private bool ToggleRenderersByMaterialKeyword(bool currentlyEnabled, string? keyword, string label)
    {
        // The label is enough to bring the renderers back, so this comes before the keyword is
        // looked at.
        if (!currentlyEnabled)
            return renderersDisabledByCheat.Restore(label);
        // Without a keyword there is nothing to select by. Returning true keeps the flag at
        // enabled, in line with the renderers, which have not been touched.
        if (string.IsNullOrEmpty(keyword))
        {
            ProfilingLog.Write("Toggle " + label + " skipped: no material keyword configured on the cheat.");
            return true;
        }
        return renderersDisabledByCheat.Toggle(
            currentlyEnabled,
            label,
            PlainMeshRenderers().Where(renderer => HasMaterialNameContaining(renderer, keyword))
        );
    }

    public void CycleRenderScale()
    {
        if (Quality.Pipeline is not { } pipeline)
        {
            ProfilingLog.Write("Cycle Render Scale skipped: " + NoPipelineNote);
            return;
        }
        // Captured only when no original is held. Later presses see a scale that this option has
        // already changed, and storing that would make the reset return to the wrong step.
        if (originalRenderScale < 0f)
            originalRenderScale = pipeline.RenderScale;

        pipeline.RenderScale = NextRenderScale(pipeline.RenderScale);
        ProfilingLog.Write($"RenderScale -> {pipeline.RenderScale:F1}");
    }

    /// <summary>One step down to the nearest tenth, halves to the even one, and from below the least back to full.</summary>
    public static float NextRenderScale(float scale)
    {
        // From 1 the steps run 0.9, 0.8 and on down to 0.1. A scale off the grid lands on it: 0.75
        // less the step is 0.65, or 6.5 tenths, which rounds to the even 6 and gives 0.6.
        var next = MathF.Round((scale - RENDER_SCALE_STEP) * 10f, MidpointRounding.ToEven) / 10f;
        // The epsilon keeps 0.1 itself in the cycle despite inexact floats, as the limit is 0.099.
        // From 0.1 the next step is 0, which is below that, so the scale goes back to 1.
        return next < RENDER_SCALE_MIN - RENDER_SCALE_EPSILON ? RENDER_SCALE_MAX : next;
    }

    public void ResetRenderScale()
    {
        if (Quality.Pipeline is not { } pipeline)
        {
            ProfilingLog.Write("Reset Render Scale skipped: " + NoPipelineNote);
            return;
        }
        // A negative original means that no cycle has run since the start or the last reset, so
        // there is no scale to go back to.
        if (originalRenderScale < 0f)
        {
            ProfilingLog.Write("Reset Render Scale skipped: render scale was not changed");
            return;
        }
        pipeline.RenderScale = originalRenderScale;
        // Marks the original as given back, so that the next cycle captures whatever scale is set
        // by then.
        originalRenderScale = -1f;
        ProfilingLog.Write($"RenderScale reset -> {pipeline.RenderScale:F1}");
    }

    public void ToggleSandDunesRenderers() =>
        sandDunesRenderersEnabled = renderersDisabledByCheat.Toggle(
            sandDunesRenderersEnabled,
            "sand dune renderers",
            CollectBiome2RenderersByShader(DUNE_SHADER_KEYWORD)
        );

    /// <summary>
    /// The dunes are recognised by the shader of their renderers, so the objects are reached
    /// through those renderers.
    /// </summary>
    public void ToggleSandDunesObjects() =>
        sandDunesObjectsEnabled = sceneObjectsDisabledByCheat.Toggle(
            sandDunesObjectsEnabled,
            "sand dune objects",
            CollectBiome2RenderersByShader(DUNE_SHADER_KEYWORD).Select(renderer => renderer.SceneObject)
        );

    public void TogglePuddlesRenderers() =>
        puddlesRenderersEnabled = renderersDisabledByCheat.Toggle(
            puddlesRenderersEnabled,
            "puddle renderers",
            CollectUnder<Renderer>(CollectBiome2Roots<PuddleController>())
        );

    public void TogglePuddlesObjects() =>
        puddlesObjectsEnabled = sceneObjectsDisabledByCheat.Toggle(
            puddlesObjectsEnabled,
            "puddle objects",
            CollectBiome2Roots<PuddleController>()
        );

    public void TogglePuddlesVisuals() =>
        puddlesVisualsEnabled = TogglePuddleParts(puddlesVisualsEnabled, "PRF_Puddle_Visual", "puddle visuals");

    public void TogglePuddlesSpikes() =>
        puddlesSpikesEnabled = TogglePuddleParts(puddlesSpikesEnabled, "SpikesVines", "puddle spikes");

    public void TogglePuddlesDirtWater() =>
        puddlesDirtWaterEnabled = TogglePuddleParts(puddlesDirtWaterEnabled, "WaterCorruption", "puddle dirt water");

    /// <summary>
    /// Takes the children with the given name from under Biome 2's puddle roots, for the three
    /// switches above. They share one store, so each passes a label of its own; with a common
    /// label, one switch's parts could not be told from another's.
    /// </summary>
    private bool TogglePuddleParts(bool currentlyEnabled, string partName, string label) =>
        sceneObjectsDisabledByCheat.Toggle(
            currentlyEnabled,
            label,
            CollectNamedChildren(CollectBiome2Roots<PuddleController>(), partName)
        );

    public void ToggleAquaticPlantsRenderers() =>
        aquaticPlantsRenderersEnabled = renderersDisabledByCheat.Toggle(
            aquaticPlantsRenderersEnabled,
            "aquatic plant renderers",
            CollectUnder<Renderer>(CollectBiome2Objects(AQUATIC_PLANT_KEYWORD, matchWholeName: false))
        );

    public void ToggleAquaticPlantsObjects() =>
        aquaticPlantsObjectsEnabled = sceneObjectsDisabledByCheat.Toggle(
            aquaticPlantsObjectsEnabled,
            "aquatic plant objects",
            CollectBiome2Objects(AQUATIC_PLANT_KEYWORD, matchWholeName: false)
        );

    /// <summary>Every sea, in any scene, though the option sits with the Dunes'.</summary>
    public void ToggleWater() =>
        waterEnabled = sceneObjectsDisabledByCheat.Toggle(
            waterEnabled,
            "sea and ocean objects",
            CollectRootsOf<OceanFollowPlayer>()
        );

    /// <summary>
    /// Turns off the script components and leaves the renderers alone, so this shows the cost of
    /// the movement and not of the drawing.
    /// </summary>
    public void ToggleWaveMovement() =>
        waveMovementEnabled = ToggleBehaviours<WaveInfluenceVisual>(waveMovementEnabled, "wave movement scripts");

    public void ToggleBiome2ResourcesRenderers() =>
        biome2ResourcesRenderersEnabled = renderersDisabledByCheat.Toggle(
            biome2ResourcesRenderersEnabled,
            "biome 2 resource renderers",
            CollectUnder<Renderer>(CollectBiome2Roots<HarvestableSource>())
        );

    public void ToggleBiome2ResourcesObjects() =>
        biome2ResourcesObjectsEnabled = sceneObjectsDisabledByCheat.Toggle(
            biome2ResourcesObjectsEnabled,
            "biome 2 resource objects",
            CollectBiome2Roots<HarvestableSource>()
        );

    public void ToggleFishSchools() =>
        fishSchoolsEnabled = sceneObjectsDisabledByCheat.Toggle(
            fishSchoolsEnabled,
            "fish schools",
            CollectBiome2Roots<FishSchoolArea>()
        );

    /// <summary>
    /// This asks for the whole name, where the aquatic plants are matched by a part of theirs.
    /// </summary>
    public void ToggleGruta() =>
        grutaEnabled = sceneObjectsDisabledByCheat.Toggle(
            grutaEnabled,
            "gruta",
            CollectBiome2Objects(GRUTA_OBJECT_NAME, matchWholeName: true)
        );

    public void ToggleFastTravelPoint() =>
        fastTravelPointEnabled = sceneObjectsDisabledByCheat.Toggle(
            fastTravelPointEnabled,
            "fast travel point",
            CollectBiome2Objects(FAST_TRAVEL_OBJECT_NAME, matchWholeName: true)
        );

    /// <summary>
    /// The two searches are joined into one list under one label, so a single flag covers stories
    /// and missions together.
    /// </summary>
    public void ToggleStoriesAndMissions() =>
        storiesAndMissionsEnabled = sceneObjectsDisabledByCheat.Toggle(
            storiesAndMissionsEnabled,
            "story and mission triggers",
            [.. CollectBiome2Roots<RuntimeStoryRequester>(), .. CollectBiome2Roots<BaseRuntimeMission>()]
        );

    private bool ToggleBehaviours<T>(bool currentlyEnabled, string label)
        where T : Component => behavioursDisabledByCheat.Toggle(currentlyEnabled, label, All<T>());

    /// <summary>
    /// The constraint lets particle emitters and skinned meshes go into the one store of renderers,
    /// each kind under its caller's label.
    /// </summary>
    private bool ToggleRenderers<T>(bool currentlyEnabled, string label)
        where T : Renderer => renderersDisabledByCheat.Toggle(currentlyEnabled, label, All<T>());

    private static void DestroyAllOfType<T>(string label)
        where T : Component
    {
        // A set holds an object once, however many components led to it, so the count in the log
        // is of objects: two fogs on the same object would add 1.
        HashSet<SceneObject> targets = [];
        CollectSceneObjects<T>(targets);
        DestroyTargets(targets, label);
    }

    /// <summary>
    /// Nothing is recorded about the targets, so unlike a toggle this cannot be taken back from the
    /// panel.
    /// </summary>
    private static void DestroyTargets(IEnumerable<SceneObject> targets, string label)
    {
        var count = 0;
        // The filter runs as the loop advances, not beforehand, so a target that is no longer
        // alive when its turn comes is passed over and not counted.
        foreach (var target in targets.Where(target => target.IsAlive))
        {
            target.SetActive(false);
            target.Destroy();
            count++;
        }
        ProfilingLog.Write($"Destroyed {count} {label}.");
    }

    /// <summary>The engine draws no spline geometry, so nothing is detached or destroyed, and the lines say so.</summary>
    private static void DestroyAllSplines()
    {
        DestroyTargets([], "spline objects");
        ProfilingLog.Write("Detached 0 spline users from the destroyed splines.");
    }

    public void LogGraphicsSettings()
    {
        ProfilingReports.LogQuality();
        ProfilingReports.LogRenderPipeline();
    }

    public void LogFpsScan()
    {
        // The ranking and the overdraw estimate are handed this same list, and its count then goes
        // into the button's label. Emptying it first keeps the renderers of the previous scan out.
        topFpsOffenders.Clear();
        ProfilingReports.LogFrameBudget();
        ProfilingReports.LogSceneCounts();
        ProfilingReports.LogHeaviestRenderers(topFpsOffenders);
        ProfilingReports.LogSkinnedMeshes();
        ProfilingReports.LogOverdrawEstimate(topFpsOffenders);
        // The count is part of the label, which is given when an option is made, so each scan
        // replaces the button instead of adding another beside it.
        ReplaceOption(
            ref destroyOffendersOption,
            $"Destroy Top FPS Offenders ({topFpsOffenders.Count})",
            () => DestroyRenderers(topFpsOffenders, "top FPS offenders"),
            DESTROY_CATEGORY
        );
    }

    /// <summary>
    /// Has a list and a slot of its own, so repeating this scan leaves the button of the frame-rate
    /// scan alone.
    /// </summary>
    public void LogCorruptedRenderers()
    {
        ProfilingReports.LogCorruptedRenderers(corruptedRenderers);
        ReplaceOption(
            ref destroyCorruptedOption,
            $"Destroy Corrupted Renderers ({corruptedRenderers.Count})",
            () => DestroyRenderers(corruptedRenderers, "corrupted renderers"),
            DESTROY_CATEGORY
        );
    }

    private static void DestroyRenderers(List<Renderer> renderers, string label)
    {
        var count = 0;
        foreach (var renderer in renderers.Where(renderer => renderer.IsAlive))
        {
            // The whole object goes, with its other components, and not just the renderer.
            renderer.SceneObject.Destroy();
            count++;
        }
        // This is the scan's own list and not a copy. Once it is empty, another press destroys
        // nothing and logs 0 until a new scan fills it.
        renderers.Clear();
        ProfilingLog.Write($"Destroyed {count} {label}.");
    }

    /// <summary>
    /// Builds the scene buttons from the level service's loaded scenes and from this tool's record
    /// of unloaded ones. It also runs after each unload or load that succeeds, so the buttons
    /// follow the change.
    /// </summary>
    public void ScanScenes()
    {
        // The old buttons go before the service is looked for, so that none is left when it is
        // missing: the methods behind them take the service for granted.
        ClearSceneOptions();
        if (Levels.Service is not { } levels)
        {
            ProfilingLog.Write("Scan Scenes skipped: Levels service not available.");
            return;
        }

        var report = new StringBuilder(ProfilingLog.Prefix + "=== SCENES ===");
        foreach (var scene in levels.LoadedScenes.Where(scene => scene is not null).ToArray())
        {
            var description = DescribeScene(scene);
            // The press returns at the first wait, and the rest of the unloading, with its new
            // scan, follows when the level service is done. The callback keeps the scene of its
            // own pass through the loop.
            AddSceneOption("Unload " + description, () => _ = UnloadSceneAsync(scene));
            report.Append("\n  loaded   | ").Append(description).Append(scene.IsPersistentType ? " (persistent)" : "");
        }
        foreach (var scene in unloadedScenes.ToArray())
        {
            var description = DescribeScene(scene);
            AddSceneOption("Load " + description, () => _ = LoadSceneAsync(scene));
            report.Append("\n  unloaded | ").Append(description);
        }
        report.Append($"\nLoaded: {levels.LoadedScenes.Count} | unloaded by this cheat: {unloadedScenes.Count}");
        ProfilingLog.WriteEntry(report.ToString());
    }

    /// <summary>
    /// Removes the scene buttons alone. "Scan Scenes" is not in this list, so it stays on the panel
    /// for the next scan.
    /// </summary>
    private void ClearSceneOptions()
    {
        foreach (var option in sceneOptions)
        {
            DebugPanel.RemoveOption(option);
            OptionDefinitions.Remove(option);
        }
        sceneOptions.Clear();
    }

    /// <summary>
    /// The option is recorded twice: AddOption notes it for the clean-up at the component's end,
    /// and sceneOptions for the next scan.
    /// </summary>
    private void AddSceneOption(string label, Action callback) =>
        sceneOptions.Add(AddOption(label, callback, SCENE_CATEGORY));

    /// <summary>A scene that the catalog holds is named by its file; any other by its own name.</summary>
    public static string DescribeScene(SceneReference scene) =>
        scene.IsCatalogScene && SceneLoader.Find(scene.CatalogKey) is not null
            ? scene.CatalogKey.Split('/')[^1]
            : scene.SceneName;

    /// <summary>The loader keeps its own unload errors to itself, so only a scene that is gone counts as unloaded.</summary>
    private async Task UnloadSceneAsync(SceneReference scene)
    {
        var levels = Levels.Service!;
        await levels.Unload(scene);
        // The scene is still there, so its "Unload" button is left in place and can be pressed
        // again.
        if (levels.LoadedScenes.Contains(scene))
            return;
        // The scene can be listed already, if its button was pressed twice or the game itself
        // loaded it back in the meantime. A second entry would give it two "Load" buttons.
        if (!unloadedScenes.Contains(scene))
            unloadedScenes.Add(scene);
        // Comes after the list is updated, so that the scan offers "Load" for this scene in place
        // of "Unload".
        ScanScenes();
    }

    /// <summary>A load that fails keeps the scene listed, so that it can be tried again.</summary>
    private async Task LoadSceneAsync(SceneReference scene)
    {
        var progress = await Levels.Service!.LoadOne(scene, CreateProfilingLoadOptions());
        if (progress.Stage == LoadingStage.Failed)
            return;
        // Has to come before the scan, which would otherwise list the scene both as loaded and as
        // unloaded.
        unloadedScenes.Remove(scene);
        ScanScenes();
    }

    /// <summary>A scene loaded back shows no loading screen and unloads nothing else.</summary>
    private static SceneLoadOptions CreateProfilingLoadOptions() =>
        new()
        {
            LoadingScene = null,
            LoadingSceneAutoUnloads = false,
            UnloadCurrentScenes = false,
        };
}

using Vornale.Utils.Routines;

namespace Vornale.Utils.Extensions;

/// <summary>Components, paths, waits and layers of a scene object.</summary>
public static class VorSceneObjectExtensions
{
    extension(SceneObject obj)
    {
        /// <returns>Whether the object has such a component.</returns>
        public bool EnableComponentIfExists<T>(bool enable)
            where T : Component
        {
            var component = obj.GetComponent<T>();
            component?.Enabled = enable;
            return component is not null;
        }

        public T GetComponentOrAdd<T>()
            where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

        public void RemoveComponentIfExists<T>()
            where T : Component => obj.GetComponent<T>()?.Destroy();

        public void RemoveComponentsIfExists<T>()
            where T : Component => obj.GetComponents<T>().ForEach(component => component.Destroy());

        public string GetPath() => obj.Path;

        /// <summary>A text derived from the path and the position: neither truly unique nor stable across moves.</summary>
        public string GetUniqueID()
        {
            var (path, at) = (obj.Path, obj.Transform.Position);
            var characterSum = path.Aggregate(0f, (sum, character) => sum + character);
            return $"{characterSum + (at.X * 100f + at.Y * 1000f + at.Z * 10000f)}{path[0]}{path[^1]}";
        }

        /// <summary>Waits in scaled time, whatever the sign of <paramref name="seconds"/>.</summary>
        public IEnumerator<Wait> WaitForSeconds(float seconds) =>
            GenericRoutines.WaitForSecondsRoutine(Math.Abs(seconds));

        public IEnumerator<Wait> WaitForSecondsLite(float seconds)
        {
            yield return Wait.For(obj.WaitForSeconds(seconds));
        }

        /// <summary>Switches the object after a delay that <paramref name="host"/> times; without a host, never.</summary>
        public void SetActiveDelayed(bool setActive, float delay, Component? host, Action<SceneObject>? callback = null)
        {
            if (delay > 0f)
                host.DoAfterTime(delay, Switch);
            else if (host.IsAlive)
                Switch();

            void Switch()
            {
                obj.SetActive(setActive);
                callback?.Invoke(obj);
            }
        }

        public void SetLayerRecursive(int layer)
        {
            obj.Layer = layer;
            foreach (var child in obj.Transform.Children)
                child.SceneObject.SetLayerRecursive(layer);
        }

        public PlatformKind CurrentPlatform() => App.Device.Platform;

        /// <summary>Whether this is a template's dormant original; never true of anything in a scene.</summary>
        public bool IsATemplate() => obj.Scene is null;
    }
}

namespace Vornale.Pools;

/// <summary>The calls of <see cref="PoolService"/>, on templates and their instances.</summary>
public static class PoolExtensionMethods
{
    public static SceneObject PoolInstantiate(this ObjectTemplate template) => PoolService.Instantiate(template);

    public static SceneObject PoolInstantiate(this ObjectTemplate template, Vector3 position, Quaternion rotation) =>
        PoolService.Instantiate(template, position, rotation);

    /// <summary>The component of a new instance, or null when the template has none.</summary>
    public static T? PoolInstantiate<T>(this ObjectTemplate template)
        where T : class => template.PoolInstantiate().GetComponent<T>();

    /// <inheritdoc cref="PoolInstantiate{T}(ObjectTemplate)"/>
    public static T? PoolInstantiate<T>(this ObjectTemplate template, Vector3 position, Quaternion rotation)
        where T : class => template.PoolInstantiate(position, rotation).GetComponent<T>();

    public static void PoolDestroy(this SceneObject? instance) => PoolService.Destroy(instance);

    public static void PoolDestroy(this Component? component)
    {
        if (component.IsAlive)
            PoolService.Destroy(component.SceneObject);
    }
}

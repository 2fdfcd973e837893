namespace QuendoMobile.UI.InventorySystem;

/// <summary>Keeps a list of widgets as long as the list of things that they show.</summary>
internal static class SpawnedWidgets
{
    /// <summary>Adds copies of the template, or destroys the last ones. Placeholders give way to the first copy.</summary>
    public static void Resize<T>(
        this List<T> widgets,
        int count,
        ObjectTemplate template,
        Transform parent,
        Action<T>? whenSpawned = null
    )
        where T : Component
    {
        if (widgets.Count == 0)
        {
            foreach (var placeholder in parent.Children)
                placeholder.SceneObject.Destroy();
        }

        while (widgets.Count < count)
        {
            widgets.Add(template.Instantiate<T>(parent));
            whenSpawned?.Invoke(widgets[^1]);
        }
        while (widgets.Count > count)
        {
            widgets[^1].SceneObject.Destroy();
            widgets.RemoveAt(widgets.Count - 1);
        }
    }
}

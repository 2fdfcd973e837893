/*
 * Carries the authored database reference that ItemDatabaseService reads in Preprocess; while it
 * is null, the service logs an error and finds no items.
 */
using Vornale.Services;

namespace Vornale.InventorySystem.Items;

/// <summary>The settings of <see cref="ItemDatabaseService"/>.</summary>
public sealed class ItemDatabaseServiceSettings : BaseServiceSettings
{
    [Authored]
    public ItemDatabase? ItemDatabase { get; set; }
}

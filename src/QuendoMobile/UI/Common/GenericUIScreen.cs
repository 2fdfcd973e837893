using Vornale.UI;

namespace QuendoMobile.UI.Common;

/// <summary>A screen that only shows and hides with its UI state.</summary>
public sealed class GenericUIScreen : UIScreen;

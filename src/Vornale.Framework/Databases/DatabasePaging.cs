namespace Vornale.Databases;

/// <summary>How many elements an authoring tool shows on a page.</summary>
public static class DatabasePaging
{
    public const int MIN_ELEMENTS_PER_PAGE = 5;
    public const int MAX_ELEMENTS_PER_PAGE = 1000;
    public const int DEFAULT_ELEMENTS_PER_PAGE = 50;
}

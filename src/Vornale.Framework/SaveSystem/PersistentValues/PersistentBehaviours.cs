namespace Vornale.SaveSystem.PersistentValues;

/// <summary>A saved whole number.</summary>
public sealed class PersistentIntegerBehaviour : BasePersistentBehaviour<int>;

/// <summary>A saved 64-bit whole number.</summary>
public sealed class PersistentLongBehaviour : BasePersistentBehaviour<long>;

/// <summary>A saved real number.</summary>
public sealed class PersistentFloatBehaviour : BasePersistentBehaviour<float>;

/// <summary>A saved text.</summary>
public sealed class PersistentStringBehaviour : BasePersistentBehaviour<string>;

/// <summary>A saved array of whole numbers.</summary>
public sealed class PersistentIntegerArrayBehaviour : BasePersistentBehaviour<int[]>;

/// <summary>A saved array of 64-bit whole numbers.</summary>
public sealed class PersistentLongArrayBehaviour : BasePersistentBehaviour<long[]>;

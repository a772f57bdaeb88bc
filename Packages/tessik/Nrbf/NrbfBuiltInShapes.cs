/*
 * Holds the shared shapes for values that need no registration. Each primitive shape joins a type
 * name and a wire code to a delegate that writes the bare value; the graph writer puts the code in
 * the class metadata, the array header or the typed record around it.
 */
namespace KorvessaGames.TessikModule;

internal static class NrbfBuiltInShapes
{
    public static readonly NrbfPrimitiveShape<bool> Boolean = new("System.Boolean", NrbfPrimitiveType.Boolean, (output, value) => output.WriteBoolean(value));
    public static readonly NrbfPrimitiveShape<int> Int32 = new("System.Int32", NrbfPrimitiveType.Int32, (output, value) => output.WriteInt32(value));
    public static readonly NrbfPrimitiveShape<long> Int64 = new("System.Int64", NrbfPrimitiveType.Int64, (output, value) => output.WriteInt64(value));
    public static readonly NrbfPrimitiveShape<float> Single = new("System.Single", NrbfPrimitiveType.Single, (output, value) => output.WriteSingle(value));
    public static readonly NrbfPrimitiveShape<double> Double = new("System.Double", NrbfPrimitiveType.Double, (output, value) => output.WriteDouble(value));
    public static readonly NrbfPrimitiveShape<ulong> UInt64 = new("System.UInt64", NrbfPrimitiveType.UInt64, (output, value) => output.WriteUInt64(value));

    // Ticks in the low 62 bits, the kind (0 unspecified, 1 UTC, 2 local) in the top two.
    public static readonly NrbfPrimitiveShape<DateTime> DateTime = new("System.DateTime", NrbfPrimitiveType.DateTime,
        (output, value) => output.WriteUInt64((ulong)value.Ticks | ((ulong)value.Kind << 62)));

    public static readonly NrbfStringShape String = new();
    /// <summary>
    /// Stands for a slot whose declared type says nothing about its content; the graph reader
    /// starts at the root through it.
    /// </summary>
    public static readonly NrbfObjectShape Object = new();
}

using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>The default comparer a map carries for its key type; it has no members of its own.</summary>
internal sealed class NrbfEqualityComparerShape<TKey> : NrbfClassShape where TKey : notnull
{
    /// <summary>One instance per key type, so a graph writes the comparer once and refers to it from every map.</summary>
    public static readonly EqualityComparer<TKey> Comparer = EqualityComparer<TKey>.Default;

    private readonly NrbfClassLayout _layout;

    public NrbfEqualityComparerShape(NrbfShape key)
        : base(typeof(EqualityComparer<TKey>), $"System.Collections.Generic.{ComparerName}`1[[{key.QualifiedName}]]", null)
    {
        _layout = new NrbfClassLayout(this);
    }

    // The published serializer's default comparer of an enumeration key is its own kind.
    private static string ComparerName => typeof(TKey).IsEnum ? "EnumEqualityComparer" : "GenericEqualityComparer";

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value) => writer.WriteClass(id, _layout);

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record) => Comparer;
}

using System.Formats.Nrbf;

namespace KorvessaGames.TessikModule;

/// <summary>The default string comparer a map carries; it has no members of its own.</summary>
internal sealed class NrbfStringComparerShape : NrbfClassShape
{
    public static readonly NrbfStringComparerShape Instance = new();

    /// <summary>One instance, so a graph writes the comparer once and refers to it from every map.</summary>
    public static readonly EqualityComparer<string> Comparer = EqualityComparer<string>.Default;

    private readonly NrbfClassLayout _layout;

    private NrbfStringComparerShape()
        : base(typeof(EqualityComparer<string>),
            $"System.Collections.Generic.GenericEqualityComparer`1[[{NrbfBuiltInShapes.String.QualifiedName}]]", null)
    {
        _layout = new NrbfClassLayout(this);
    }

    public override void WriteRecord(NrbfGraphWriter writer, int id, object value) => writer.WriteClass(id, _layout);

    protected override object ReadClass(NrbfGraphReader reader, ClassRecord record) => Comparer;
}

namespace KorvessaGames.TessikModule;

/// <summary>The member names and declared types a class record carries.</summary>
internal sealed class NrbfClassLayout
{
    public NrbfClassLayout(NrbfShape owner, params (string Name, NrbfShape Shape)[] members)
        : this(owner.TypeName, owner.Library, members)
    {
    }

    public NrbfClassLayout(string typeName, string? library, params (string Name, NrbfShape Shape)[] members)
    {
        TypeName = typeName;
        Library = library;
        MemberNames = members.Select(member => member.Name).ToArray();
        MemberShapes = members.Select(member => member.Shape).ToArray();
        MetadataKey = typeName + ", " + library + ": " + string.Join(",", MemberNames);
    }

    public string TypeName { get; }

    public string? Library { get; }

    public string[] MemberNames { get; }

    public NrbfShape[] MemberShapes { get; }

    /// <summary>Records with equal keys share one set of metadata (later ones are written as ClassWithId).</summary>
    public string MetadataKey { get; }
}

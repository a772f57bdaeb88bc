using System.Reflection;

namespace Engine;

/// <summary>A sort key that puts a class's members in the order the class declares them.</summary>
public static class DeclarationOrder
{
    /// <summary>
    /// The member's metadata token, numbered in declaration order. A natively compiled build keeps no tokens; there
    /// the key is the same for all, so a stable sort (as LINQ's ordering is) leaves reflection's own order, which
    /// holds members of one kind (fields, say) in declaration order.
    /// </summary>
    public static int Of(MemberInfo member) => member.HasMetadataToken() ? member.MetadataToken : 0;
}

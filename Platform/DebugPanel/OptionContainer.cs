using System.ComponentModel;
using System.Reflection;

namespace Platform.DebugPanel;

/// <summary>An ordered set of options that is listed in the panel as a whole, and can be added and removed at run time.</summary>
public sealed class OptionContainer
{
    public const string DefaultCategory = "Default";

    private readonly List<DebugOption> _options = new();

    public IReadOnlyList<DebugOption> Options => _options;
    public int Count => _options.Count;
    public DebugOption this[int index] => _options[index];

    public void Add(DebugOption option)
    {
        _options.Add(option);
        DebugOptionsPanel.MarkChanged();
    }

    public void RemoveAt(int index)
    {
        _options.RemoveAt(index);
        DebugOptionsPanel.MarkChanged();
    }

    /// <summary>
    /// A container of an object's public properties (editable when they have a public setter) and its
    /// public parameterless operations (buttons), in declaration order, each named after its member and
    /// placed in the category of its <see cref="CategoryAttribute"/>.
    /// </summary>
    public static OptionContainer FromMembers(object source)
    {
        var container = new OptionContainer();
        var members = source.GetType()
            .GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .OrderBy(PlaceOf);
        foreach (var member in members)
        {
            switch (member)
            {
                case PropertyInfo { CanRead: true } property when property.GetIndexParameters().Length == 0:
                    container.Add(new DebugProperty(property.Name, CategoryOf(property), property.PropertyType,
                        () => property.GetValue(source),
                        property.SetMethod is { IsPublic: true } ? value => property.SetValue(source, value) : null)
                    {
                        Increment = property.GetCustomAttribute<IncrementAttribute>()?.Step ?? 0f,
                    });
                    break;
                case MethodInfo { IsSpecialName: false, ReturnType: var returnType } method
                    when returnType == typeof(void) && method.GetParameters().Length == 0:
                    container.Add(new DebugButton(method.Name, CategoryOf(method), () => method.Invoke(source, null)));
                    break;
            }
        }
        return container;
    }

    // Methods, accessors included, are numbered in declaration order; properties are placed by their getter.
    private static int PlaceOf(MemberInfo member) =>
        Engine.DeclarationOrder.Of(member is PropertyInfo { GetMethod: { } getter } ? getter : member);

    private static string CategoryOf(MemberInfo member) =>
        member.GetCustomAttribute<CategoryAttribute>()?.Category ?? DefaultCategory;
}

using System.Globalization;
using ImGuiNET;
using Platform.DebugPanel;

namespace App.DebugPanel;

/// <summary>
/// Lays out the panel's categories as ImGui widgets: a header per category, nested categories as tree
/// nodes, and one two-column row per option: its name on the left, and on the right a check box, number
/// field, drop-down or text field per editable row, the value of a read-only row, or the button of an
/// operation. A failing row shows its error instead of ending the frame.
/// </summary>
internal sealed class DebugPanelWindow
{
    private const uint TextLength = 256;
    // Controls carry a hidden label ("##"): the name is drawn in its own column.
    private const string Hidden = "##value";
    private const ImGuiTableFlags RowTableFlags = ImGuiTableFlags.RowBg | ImGuiTableFlags.BordersInnerV | ImGuiTableFlags.SizingStretchProp;

    private IReadOnlyList<OptionCategory> _categories = Array.Empty<OptionCategory>();
    private int _revision = -1;

    /// <summary>Shows every category opened the first time it is drawn (screenshots of the whole panel).</summary>
    public bool ExpandAll { get; set; }

    /// <summary>Draws the window; false once the player closed it.</summary>
    public bool Draw()
    {
        if (_revision != DebugOptionsPanel.Revision)
        {
            _categories = DebugOptionsPanel.BuildCategories();
            _revision = DebugOptionsPanel.Revision;
        }
        ImGui.SetNextWindowPos(new System.Numerics.Vector2(10, 10), ImGuiCond.FirstUseEver);
        ImGui.SetNextWindowSize(new System.Numerics.Vector2(420, 560), ImGuiCond.FirstUseEver);
        var open = true;
        if (ImGui.Begin("Debug Options", ref open))
            foreach (var category in _categories) DrawCategory(category, nested: false);
        ImGui.End();
        return open;
    }

    private void DrawCategory(OptionCategory category, bool nested)
    {
        ImGui.PushID(category.Path);
        if (ExpandAll) ImGui.SetNextItemOpen(true, ImGuiCond.Once);
        var expanded = nested ? ImGui.TreeNode(category.Name) : ImGui.CollapsingHeader(category.Name);
        if (expanded)
        {
            DrawRows(category.Options);
            foreach (var child in category.Children) DrawCategory(child, nested: true);
            if (nested) ImGui.TreePop();
        }
        ImGui.PopID();
    }

    private static void DrawRows(IReadOnlyList<DebugOption> options)
    {
        if (options.Count == 0 || !ImGui.BeginTable("rows", 2, RowTableFlags)) return;
        // Names get a little less than half, so long names wrap beside a field that stays usable.
        ImGui.TableSetupColumn("Name", ImGuiTableColumnFlags.WidthStretch, 0.45f);
        ImGui.TableSetupColumn("Value", ImGuiTableColumnFlags.WidthStretch, 0.55f);
        for (var i = 0; i < options.Count; i++)
        {
            var option = options[i];
            ImGui.PushID(i);
            ImGui.TableNextRow();
            ImGui.TableSetColumnIndex(0);
            ImGui.AlignTextToFramePadding();
            ImGui.TextWrapped(option.Name);
            ImGui.TableSetColumnIndex(1);
            ImGui.SetNextItemWidth(-float.Epsilon);
            DrawControl(option);
            ImGui.PopID();
        }
        ImGui.EndTable();
    }

    private static void DrawControl(DebugOption option)
    {
        try
        {
            switch (option)
            {
                case DebugButton button:
                    if (ImGui.Button("Run", new System.Numerics.Vector2(-float.Epsilon, 0f))) button.Press();
                    break;
                case DebugProperty property:
                    DrawProperty(property);
                    break;
            }
        }
        catch (Exception e)
        {
            // A debug row must not take the game down with it.
            ImGui.TextDisabled(e.Message);
        }
    }

    private static void DrawProperty(DebugProperty property)
    {
        var value = property.Value;
        var type = property.ValueType;
        if (property.IsReadOnly)
        {
            ImGui.TextWrapped(Text(value));
            return;
        }
        if (type == typeof(bool))
        {
            var flag = value is true;
            if (ImGui.Checkbox(Hidden, ref flag)) property.SetValue(flag);
        }
        else if (type == typeof(int))
        {
            var number = value is int i ? i : 0;
            if (ImGui.InputInt(Hidden, ref number)) property.SetValue(number);
        }
        else if (type == typeof(float))
        {
            var number = value is float f ? f : 0f;
            if (ImGui.InputFloat(Hidden, ref number, property.Increment)) property.SetValue(number);
        }
        else if (type == typeof(double))
        {
            var number = value is double d ? d : 0d;
            if (ImGui.InputDouble(Hidden, ref number)) property.SetValue(number);
        }
        else if (type.IsEnum)
        {
            DrawEnum(property, value);
        }
        else if (type == typeof(string))
        {
            var text = value as string ?? "";
            if (ImGui.InputText(Hidden, ref text, TextLength, ImGuiInputTextFlags.EnterReturnsTrue)) property.SetValue(text);
        }
        else
        {
            ImGui.TextWrapped(Text(value));
        }
    }

    private static void DrawEnum(DebugProperty property, object? value)
    {
        if (!ImGui.BeginCombo(Hidden, Text(value))) return;
        // By the underlying values: a natively compiled build may have no array type for the enum itself.
        foreach (var raw in Enum.GetValuesAsUnderlyingType(property.ValueType))
        {
            var member = Enum.ToObject(property.ValueType, raw);
            if (ImGui.Selectable(member.ToString() ?? "", member.Equals(value))) property.SetValue(member);
        }
        ImGui.EndCombo();
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? "",
    };
}

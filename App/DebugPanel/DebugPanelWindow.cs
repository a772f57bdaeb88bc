using System.Globalization;
using ImGuiNET;
using Platform.DebugPanel;

namespace App.DebugPanel;

/// <summary>
/// Lays out the panel's categories as ImGui widgets: a header per category, nested categories as tree
/// nodes, a check box, number field, drop-down or text field per editable row, a label per read-only
/// row and a button per operation. A failing row shows its error instead of ending the frame.
/// </summary>
internal sealed class DebugPanelWindow
{
    private const uint TextLength = 256;

    private IReadOnlyList<OptionCategory> _categories = Array.Empty<OptionCategory>();
    private int _revision = -1;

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
        {
            // Fields take half the width, so long option names stay readable beside them.
            ImGui.PushItemWidth(ImGui.GetContentRegionAvail().X * 0.5f);
            foreach (var category in _categories) DrawCategory(category, nested: false);
            ImGui.PopItemWidth();
        }
        ImGui.End();
        return open;
    }

    private static void DrawCategory(OptionCategory category, bool nested)
    {
        ImGui.PushID(category.Path);
        var expanded = nested ? ImGui.TreeNode(category.Name) : ImGui.CollapsingHeader(category.Name);
        if (expanded)
        {
            for (var i = 0; i < category.Options.Count; i++)
            {
                ImGui.PushID(i);
                DrawOption(category.Options[i]);
                ImGui.PopID();
            }
            foreach (var child in category.Children) DrawCategory(child, nested: true);
            if (nested) ImGui.TreePop();
        }
        ImGui.PopID();
    }

    private static void DrawOption(DebugOption option)
    {
        try
        {
            switch (option)
            {
                case DebugButton button:
                    if (ImGui.Button(button.Name)) button.Press();
                    break;
                case DebugProperty property:
                    DrawProperty(property);
                    break;
            }
        }
        catch (Exception e)
        {
            // A debug row must not take the game down with it.
            ImGui.TextDisabled(option.Name + ": " + e.Message);
        }
    }

    private static void DrawProperty(DebugProperty property)
    {
        var value = property.Value;
        var type = property.ValueType;
        if (property.IsReadOnly)
        {
            ImGui.LabelText(property.Name, Text(value));
            return;
        }
        if (type == typeof(bool))
        {
            var flag = value is true;
            if (ImGui.Checkbox(property.Name, ref flag)) property.SetValue(flag);
        }
        else if (type == typeof(int))
        {
            var number = value is int i ? i : 0;
            if (ImGui.InputInt(property.Name, ref number)) property.SetValue(number);
        }
        else if (type == typeof(float))
        {
            var number = value is float f ? f : 0f;
            if (ImGui.InputFloat(property.Name, ref number, property.Increment)) property.SetValue(number);
        }
        else if (type == typeof(double))
        {
            var number = value is double d ? d : 0d;
            if (ImGui.InputDouble(property.Name, ref number)) property.SetValue(number);
        }
        else if (type.IsEnum)
        {
            DrawEnum(property, value);
        }
        else if (type == typeof(string))
        {
            var text = value as string ?? "";
            if (ImGui.InputText(property.Name, ref text, TextLength, ImGuiInputTextFlags.EnterReturnsTrue)) property.SetValue(text);
        }
        else
        {
            ImGui.LabelText(property.Name, Text(value));
        }
    }

    private static void DrawEnum(DebugProperty property, object? value)
    {
        if (!ImGui.BeginCombo(property.Name, Text(value))) return;
        foreach (var member in Enum.GetValues(property.ValueType))
            if (ImGui.Selectable(member.ToString() ?? "", member.Equals(value))) property.SetValue(member);
        ImGui.EndCombo();
    }

    private static string Text(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.CurrentCulture),
        _ => value.ToString() ?? "",
    };
}

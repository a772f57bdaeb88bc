/*
 * Registers a common set of named materials on a layout, which writes them out in the order they
 * were added. Material does not reject a repeated name, so call AddShared once per layout and give
 * an environment's own materials other names, or the JSON will hold the same key twice.
 */
namespace LevelGen;

/// <summary>The materials every layout shares; each environment adds its own facades and ground.</summary>
public static class Palette
{
    /// <summary>
    /// Each name here must also be registered in AddShared, so a new paint needs an entry in both
    /// places.
    /// </summary>
    public static readonly string[] CarPaints = ["car_red", "car_white", "car_blue", "car_black", "car_silver", "car_yellow"];

    public static void AddShared(Layout layout)
    {
        layout.Material("glass", "#2C3A48");
        // Both lit windows share the base colour of plain glass and differ from it only by
        // emission; change the three together to keep them matching.
        layout.Material("window_lit_a", "#2C3A48", "#FFC879", 0.5f);
        layout.Material("window_lit_b", "#2C3A48", "#FFE3A8", 0.9f);
        layout.Material("shopfront", "#3A4650", "#FFD79A", 0.5f);
        layout.Material("lamp", "#C8C2B0", "#FFE6A8", 0.5f);
        layout.Material("door", "#4A3428");
        layout.Material("paint", "#E8E4D8");
        layout.Material("metal", "#8E969C");
        layout.Material("metal_dark", "#3C4246");
        layout.Material("rail", "#2E3236");
        layout.Material("tank", "#9A8C78");
        layout.Material("tyre", "#1C1C1E");
        layout.Material("wood", "#8A6A44");
        layout.Material("bark", "#5A4634");
        layout.Material("leaves", "#4E7A3A");
        layout.Material("pine", "#2F5A3A");
        layout.Material("awning", "#B2453A");
        layout.Material("brick", "#8A4A3A");
        layout.Material("mesh", "#6A7076");
        layout.Material("barrel", "#B8322A");
        layout.Material("sand", "#B8A27A");
        layout.Material("asphalt", "#3E4146");
        layout.Material("pavement", "#858279");
        layout.Material("grass", "#5C7A40");
        layout.Material("concrete", "#A8A49A");
        layout.Material("car_red", "#A8302A");
        layout.Material("car_white", "#DCDCD6");
        layout.Material("car_blue", "#2E5A9A");
        layout.Material("car_black", "#222428");
        layout.Material("car_silver", "#9CA2A8");
        layout.Material("car_yellow", "#D8A82A");
    }
}

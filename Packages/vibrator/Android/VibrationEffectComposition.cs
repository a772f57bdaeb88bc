/*
 * Plays a chain of vibration primitives as one effect. VibrateComposite opens a composition on the
 * shared effect class, adds the primitives, composes them and passes the effect to the vibrator
 * service. It relies on the handles that AndroidVibratorPlatform sets up; if one is missing or a
 * call fails, it logs an error and returns false.
 */
namespace KorvessaGames.VibrationModule.Android;

/// <summary>Vibrations composed of primitives (API level 30 and up). Callers check the level themselves.</summary>
public static class VibrationEffectComposition
{
    /// <summary>One primitive; a delay counts only together with a scale.</summary>
    public struct CompositeVibration
    {
        public VibrationEffectCompositionConstants PrimitiveID;
        public float? Scale;
        /// <summary>Milliseconds before the primitive.</summary>
        public int? Delay;

        public CompositeVibration(VibrationEffectCompositionConstants primitiveID, float? scale = null, int? delay = null)
        {
            PrimitiveID = primitiveID;
            Scale = scale;
            Delay = delay;
        }
    }

    public static bool VibrateComposite(params CompositeVibration[] compositeVibrations)
    {
        try
        {
            using var composition = AndroidVibratorPlatform.RequiredEffectClass.CallStatic<IAndroidObject>("startComposition")
                ?? throw new InvalidOperationException("startComposition made no composition.");
            // Primitives are added in array order, and all of them have to be in before compose
            // makes the effect.
            foreach (var vibration in compositeVibrations) composition.Call("addPrimitive", PrimitiveArguments(vibration));
            using var effect = composition.Call<IAndroidObject>("compose") ?? throw new InvalidOperationException("compose made no effect.");
            AndroidVibratorPlatform.RequiredVibratorService.Call("vibrate", effect);
            return true;
        }
        catch (Exception e)
        {
            Vibrator.Log.Error("Error occured while calling \"VibrateComposite\"", e);
            return false;
        }
    }

    /// <summary>
    /// The array's length decides which addPrimitive overload is called. PRIMITIVE_CLICK with scale
    /// 0.5 and delay 100 gives { 1, 0.5, 100 }; with the delay alone it gives { 1 }.
    /// </summary>
    private static object?[] PrimitiveArguments(CompositeVibration vibration) => vibration switch
    {
        { Scale: { } scale, Delay: { } delay } => new object?[] { (int)vibration.PrimitiveID, scale, delay },
        { Scale: { } scale } => new object?[] { (int)vibration.PrimitiveID, scale },
        _ => new object?[] { (int)vibration.PrimitiveID },
    };
}

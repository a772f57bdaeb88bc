namespace KorvessaGames.Orlisk;

/// <summary>
/// The start-up wrapper of an outside SDK: the module state machine without a configuration asset;
/// the network is always required, and a start made offline is retried when it returns.
/// </summary>
public abstract class SDKBridge<TSDKBridge> : NetworkAwareInitializeHandler where TSDKBridge : SDKBridge<TSDKBridge>
{
    private static readonly SingleInstance<TSDKBridge> LazyInstance = new();

    public static TSDKBridge Instance => LazyInstance.Value;

    public sealed override void Initialize()
    {
        if (!TryBeginInitialization()) return;
        if (IsOffline)
        {
            FailOffline(Logger.Error);
            return;
        }
        RunStartStep();
    }
}

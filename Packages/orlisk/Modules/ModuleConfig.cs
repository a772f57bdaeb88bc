namespace KorvessaGames.Orlisk;

/// <summary>The base of every module's configuration asset, loaded from "Config/" followed by its type name.</summary>
public abstract class ModuleConfig
{
    /// <summary>The module initialises itself from its load hook.</summary>
    public bool AutoInitialize;

    /// <summary>A disabled module fails its initialisation with Disabled.</summary>
    public abstract bool Enabled { get; set; }

    /// <summary>The module needs the network to initialise.</summary>
    public abstract bool InternetRequired { get; }
}

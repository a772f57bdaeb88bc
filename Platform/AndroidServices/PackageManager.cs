using Engine;

namespace Platform.AndroidServices;

/// <summary>What the system's package manager knows of who installed a package (API level 30 on).</summary>
public sealed record InstallSourceInfo(string? InitiatingPackageName, string? InstallingPackageName, string? OriginatingPackageName, int PackageSource);

/// <summary>
/// Stand-in of the host's build version and package manager. A desktop install answers as a package that no
/// installer put there; tests set what a store install, another installer or a failing lookup answers.
/// </summary>
public static class PackageManager
{
    public const int InstallSourceApiLevel = 30;

    static PackageManager() => Domain.RegisterReset(static () =>
    {
        SdkInt = InstallSourceApiLevel;
        Installed = new InstallSourceInfo(null, null, null, 0);
        Failure = null;
    });

    /// <summary>The build's API level.</summary>
    public static int SdkInt { get; set; } = InstallSourceApiLevel;

    /// <summary>What the lookups answer.</summary>
    public static InstallSourceInfo Installed { get; set; } = new(null, null, null, 0);

    /// <summary>When set, the lookups raise it, as the system does for a package it does not know.</summary>
    public static Exception? Failure { get; set; }

    public static string PackageName => Application.identifier;

    public static InstallSourceInfo GetInstallSourceInfo(string packageName)
    {
        if (SdkInt < InstallSourceApiLevel) throw new MissingMethodException("getInstallSourceInfo needs API level " + InstallSourceApiLevel);
        return Answer(packageName);
    }

    public static string? GetInstallerPackageName(string packageName) => Answer(packageName).InstallingPackageName;

    private static InstallSourceInfo Answer(string packageName)
    {
        if (Failure is not null) throw Failure;
        if (packageName != PackageName) throw new ArgumentException("Unknown package: " + packageName);
        return Installed;
    }
}

namespace KorvessaGames.VantrellModule;

public enum PackageSource
{
    PackageSourceUnspecified = 0,
    PackageSourceOther = 1,
    PackageSourceStore = 2,
    PackageSourceLocalFile = 3,
    PackageSourceDownloadedFile = 4,
}

/// <summary>Who installed the application, as the package manager tells it.</summary>
public readonly record struct InstallSourceInfo(string? InitiatingPackageName, string? InstallingPackageName, string? OriginatingPackageName, PackageSource PackageSource);

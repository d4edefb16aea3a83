using System.Diagnostics;
using System.Reflection;

namespace Tilestack.Platform.Services.Common;

/// <summary>The application's identifier, version and build kind; <see cref="Quit"/> only raises a flag the host reads.</summary>
public sealed class AppInfo : IAppInfo
{
    /// <summary>The identifier the store page link is made of.</summary>
    public const string DefaultIdentifier = "com.tilestack.game";

    private volatile bool _quitRequested;

    /// <summary>Reads the version and build kind from the entry assembly (else this one) unless they are given.</summary>
    public AppInfo(string identifier = DefaultIdentifier, string? version = null, bool? isDevelopmentBuild = null)
    {
        var entry = Assembly.GetEntryAssembly() ?? typeof(AppInfo).Assembly;
        Identifier = identifier;
        Version = version ?? ReadVersion(entry);
        IsDevelopmentBuild = isDevelopmentBuild ?? IsDebugBuild(entry);
    }

    public string Identifier { get; }
    public string Version { get; }
    public bool IsDevelopmentBuild { get; }
    public bool QuitRequested => _quitRequested;

    public void Quit() => _quitRequested = true;

    /// <summary>The assembly's informational version without the "+commit" build metadata; "0.0.0" when it has none.</summary>
    public static string ReadVersion(Assembly? assembly)
    {
        var informational = assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
            return WithoutBuildMetadata(informational);
        return assembly?.GetName().Version?.ToString(3) ?? "0.0.0";
    }

    /// <summary>"1.2.3+abc123" becomes "1.2.3".</summary>
    public static string WithoutBuildMetadata(string version)
    {
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }

    /// <summary>A development build is one compiled without optimisation (the Debug configuration).</summary>
    public static bool IsDebugBuild(Assembly? assembly) =>
        assembly?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
}

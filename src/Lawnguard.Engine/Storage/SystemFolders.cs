namespace Lawnguard.Engine;

/// <summary>
/// The facts about the system that decide where the data folder lies. A home or application-data
/// folder that does not exist is empty here, as the system reports it.
/// </summary>
internal sealed record SystemFolders(bool IsLinux, string Home, string AppData)
{
    public static SystemFolders Current => new(
        OperatingSystem.IsLinux(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        // On macOS .NET maps ApplicationData to ~/.config; Application Support is the platform's place.
        Environment.GetFolderPath(OperatingSystem.IsMacOS()
            ? Environment.SpecialFolder.LocalApplicationData
            : Environment.SpecialFolder.ApplicationData));
}

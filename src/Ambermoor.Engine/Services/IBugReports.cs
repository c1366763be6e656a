namespace Ambermoor.Engine.Services;

/// <summary>Writes a bug report from inside the game (the Settings' button); a host with a data folder registers one.</summary>
public interface IBugReports
{
    /// <summary>Writes the report and returns the folder it is in.</summary>
    /// <exception cref="IOException">The report could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder takes no files.</exception>
    string Write();
}

namespace Mosavia.Content;

/// <summary>An asset file is missing or damaged. The message names the file so a player who swapped in
/// their own picture can see which one to fix.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string filePath, string problem)
        : base($"Asset file '{filePath}' {problem}.")
    {
        FilePath = filePath;
    }

    public AssetException(string filePath, string problem, Exception inner)
        : base($"Asset file '{filePath}' {problem}.", inner)
    {
        FilePath = filePath;
    }

    public string FilePath { get; }
}

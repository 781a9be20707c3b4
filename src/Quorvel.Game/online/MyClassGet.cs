namespace Quorvel.Game;

/// <summary>A fetched profile: the same 37 fields as the upload record.</summary>
public sealed class MyClassGet : MyClassSend
{
}

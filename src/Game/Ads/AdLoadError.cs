namespace EmberQuest.Game;

/// <summary>Why an advertisement could not be loaded, in the service's words.</summary>
public sealed record AdLoadError(string Message)
{
    public override string ToString() => Message;
}

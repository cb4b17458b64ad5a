namespace Vantor.KeldraARPG1.Online;

/// <summary>Why the store dropped the connection or could not fetch: a short reason and the store's message.</summary>
public sealed record StoreFailure(string Reason, string Message)
{
    public override string ToString() => string.IsNullOrEmpty(Message) ? Reason : Reason + ": " + Message;
}

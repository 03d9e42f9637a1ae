namespace Sandbox.CrossPromotion;

/// <summary>One request as the stand-in saw it.</summary>
public sealed record RecordedRequest(string Method, string Path, string Query, string? Authorization, string? ContentType, string Body);

namespace Pelda.Backend;

public sealed record UserAccountInfo(DateTime Created, UserTitleInfo TitleInfo);

/// <summary>A player's history in this title. <c>LastLogin</c> equals <c>Created</c> only on the creating login.</summary>
public sealed record UserTitleInfo(DateTime Created, DateTime? LastLogin, string? Origination);

public sealed class DeletePlayerRequest : PlayerRequest;

public sealed class GetTimeRequest : BackendRequest;

public sealed record GetTimeResult(DateTime Time);

namespace Pelda.Backend;

/// <summary>The reasons a call can fail. A hosted backend may answer with further numbers.</summary>
public enum BackendErrorCode
{
    /// <summary>The backend was not reached, so the call may be repeated.</summary>
    ConnectionError = 2,
    InsufficientFunds = 1059,

    /// <summary>The ticket, token or key is missing, wrong or expired.</summary>
    NotAuthenticated = 1074,

    InvalidParameters = 9000,
    NotAllowed,
    UnknownOperation,
    UnknownPlayer,
    UnknownItem,
    UnknownCurrency,
    WrongPrice,
    NotConsumable,
    UnknownFunction,
    FunctionFailed,
    InvalidReceipt,
    StorageFailed,
    UnreadableReply,

    /// <summary>The call was sent and no reply came. It may have been applied, so it must not simply be repeated.</summary>
    ReplyLost,
}

namespace Quillo.Gameplay;

/// <summary>Why the login service refused a request. The codes are the service's own, and the pages choose their texts by them.</summary>
public sealed record LoginError(string ErrorCode, string ErrorMessage, LoginError.Kind ErrorType = LoginError.Kind.Generic, string StatusCode = "400")
{
    public enum Kind
    {
        Generic,
        InvalidToken,
        Refused,
    }
}

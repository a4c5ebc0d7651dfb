namespace Quillo.Gameplay;

/// <summary>Why the login service refused a request. The codes are the service's own, and the pages choose their texts by them.</summary>
public sealed record LoginError(string errorCode, string errorMessage, LoginError.ErrorType errorType = LoginError.ErrorType.Generic, string statusCode = "400")
{
    public enum ErrorType
    {
        Generic,
        InvalidToken,
        Refused,
    }
}

/*
 * Keeps the refusals of the local login service as shared values, which the request methods pass
 * to onError. Each joins a code and a message with a kind and a status in the manner of HTTP.
 */
namespace Quillo.Gameplay;

public sealed partial class LocalLoginService
{
    /// <summary>What the local service answers when it refuses; the codes follow those of the pages' error texts.</summary>
    private static class Errors
    {
        /// <summary>
        /// Answered when nobody is signed in. BadName and ShortPassword have the code 0 too, so
        /// only the kind, status or message tells them apart.
        /// </summary>
        public static readonly LoginError NoToken = new("0", "token is null", LoginError.Kind.InvalidToken, "401");
        /// <summary>
        /// Covers an unknown login, an account without a password and a wrong password alike, so
        /// the answer does not tell which it was.
        /// </summary>
        public static readonly LoginError WrongLogin = new("003-007", "Wrong username or password", LoginError.Kind.Refused, "401");
        public static readonly LoginError NameTaken = new("003-003", "A user with this username already exists", LoginError.Kind.Refused, "422");
        public static readonly LoginError EmailTaken = new("003-004", "A user with this email already exists", LoginError.Kind.Refused, "422");
        public static readonly LoginError BadEmail = new("010-018", "The email address is not valid", LoginError.Kind.Refused, "422");
        public static readonly LoginError BadName = new("0", "The username is not valid", LoginError.Kind.Refused, "422");
        public static readonly LoginError ShortPassword = new("0", "The password is too short", LoginError.Kind.Refused, "422");
        public static readonly LoginError NoDevice = new("010-009", "The device is not bound to this account", LoginError.Kind.Refused, "404");
        public static readonly LoginError NoMail = new("010-020", "This login service sends no mail", LoginError.Kind.Refused, "501");
        public static readonly LoginError NotStored = new("010-000", "The account could not be stored", LoginError.Kind.Generic, "500");
    }
}

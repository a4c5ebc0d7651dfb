namespace Quillo.Engine;

/// <summary>The application and the machine that it runs on.</summary>
public interface IDevice
{
    Platform Platform { get; }

    string Model { get; }

    /// <summary>The user's language as two lower-case letters, such as "uk".</summary>
    string Language { get; }

    DateTime UtcNow { get; }

    DateTime LocalNow => UtcNow.ToLocalTime();

    bool KeepAwake { get; set; }

    /// <summary>Whether typed text is wanted. On a tablet this raises the keyboard.</summary>
    bool TextInput { get; set; }

    string Clipboard { get; }

    /// <summary>Asks the player to let the game hear the microphone. A computer has no such question, and the answer is no.</summary>
    Task<bool> AskForMicrophone() => Task.FromResult(false);

    /// <summary>Shows an address in the browser. Go through <see cref="Browser"/>, which checks it.</summary>
    void Open(Uri address);

    void Quit();
}

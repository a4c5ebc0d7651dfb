namespace Quillo.Gameplay;

public sealed partial class ROOT
{
    public void openScene(string sceneName) => PUBLIC.StartScene(sceneName);

    private bool Navigate(string message) => false;
}

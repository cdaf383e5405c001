using Brivanta.Game.Setup;
using Brivanta.Platform;

namespace Brivanta.Game.Frontend;

/// <summary>For screens without back handling of their own: holding the back key returns to the main menu.</summary>
public sealed class Back : Component, IUpdate
{
    public void Update()
    {
        if (Runtime.Input.Ui.IsHeld(UiAction.Back)) Navigator.Go(Runtime, Screen.MainMenu);
    }
}

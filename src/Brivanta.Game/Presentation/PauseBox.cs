using Brivanta.Platform;

namespace Brivanta.Game.Presentation;

/// <summary>
/// The box of a game screen's pause panel: its title over Resume and Quit, and the question a quit asks first when
/// it costs a match that counts (a tournament match is replayed from the start). Opens on its title.
/// </summary>
public sealed class PauseBox : Component, IEnabled
{
    /// <summary>The title, Resume and Quit.</summary>
    public SceneObject? choice { get; internal set; }

    /// <summary>The question and its Yes and No.</summary>
    public SceneObject? question { get; internal set; }

    /// <summary>Leaves the screen.</summary>
    public Action? quit { get; init; }

    /// <summary>Whether leaving now costs a match that counts, so the quit asks first.</summary>
    public Func<bool>? asks { get; init; }

    public bool Asking => question is { ActiveSelf: true };

    /// <summary>The panel opens on its title, whatever it showed when it closed.</summary>
    public void OnEnabled() => No();

    /// <summary>The Quit control: leaves, or first asks when leaving costs the match.</summary>
    public void Quit()
    {
        if (asks?.Invoke() != true)
        {
            quit!();
            return;
        }
        choice!.SetActive(false);
        question!.SetActive(true);
    }

    /// <summary>The question's No (and the keys that back out of it): back to Resume and Quit.</summary>
    public void No()
    {
        // (Also called as the box is made, before its two groups are given.)
        question?.SetActive(false);
        choice?.SetActive(true);
    }
}

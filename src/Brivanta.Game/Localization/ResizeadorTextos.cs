using Brivanta.Platform;

namespace Brivanta.Game.Localization;

/// <summary>
/// Fits a group of labels to one common size: the size best fit gives the group's longest text, less one, so
/// that the same screen looks even in every language. Screens create it inactive and activate it once their
/// labels hold their words.
/// </summary>
public sealed class ResizeadorTextos : Component, ICreated
{
    /// <summary>Largest size best fit may choose while measuring the longest text.</summary>
    public const int LargestFit = 300;

    public Label[] textos = [];
    public Label? textoLargo { get; private set; }
    public int actualSize { get; private set; }
    public int longitudTexto { get; private set; }
    public int queTexto { get; private set; }

    public void Created() => Time.Start(FindLongest(), this);

    /// <summary>
    /// Fits the group again at once, for labels whose words have changed since (a setting stepped to a longer
    /// value): the same rule, without the frames the first fitting waits for the words to arrive.
    /// </summary>
    public void Refit()
    {
        (longitudTexto, queTexto) = (0, 0);
        if (!ChooseLongest()) return;
        Measure();
    }

    private IEnumerator<Wait> FindLongest()
    {
        yield return Wait.NextFrame;
        if (!ChooseLongest()) yield break;
        Time.Start(ApplySize(), this);
    }

    private bool ChooseLongest()
    {
        for (int i = 0; i < textos.Length; i++)
        {
            int n = textos[i].Text?.Length ?? 0;
            if (n <= longitudTexto) continue;
            textos[i].BestFit = false;
            longitudTexto = n;
            queTexto = i;
        }
        if (textos.Length == 0) return false;
        textoLargo = textos[queTexto];
        textoLargo.MinSize = 1;
        textoLargo.MaxSize = LargestFit;
        textoLargo.BestFit = true;
        return true;
    }

    private IEnumerator<Wait> ApplySize()
    {
        yield return Wait.NextFrame;
        Measure();
    }

    private void Measure()
    {
        // A hidden label is not laid out when the screen is drawn; it is measured as if it showed.
        var longest = textoLargo!;
        Runtime.Ui.LayOutAsShown(longest);
        actualSize = longest.ChosenSize - 1;
        foreach (var label in textos)
        {
            label.BestFit = false;
            label.FontSize = actualSize;
        }
        longest.BestFit = false;
    }
}

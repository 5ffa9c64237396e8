namespace Brivane.Platform.Ads;

/// <summary>What a shown card reports, on the frame thread; the listener hands it on to the client's thread.</summary>
public interface IDemoAdCardListener
{
    void CardOpened();

    void CardClicked();

    /// <summary>The advertisement was watched to its end (rewarded kinds pay now).</summary>
    void CardWatched();

    /// <summary>The card was closed; <paramref name="watched"/> tells whether it was watched to its end first.</summary>
    void CardClosed(bool watched);
}

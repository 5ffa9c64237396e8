namespace Brivane.Shell;

/// <summary>A text of the key tables in both languages.</summary>
public sealed record KeyText(string Chinese, string English)
{
    public string In(bool english) => english ? English : Chinese;
}

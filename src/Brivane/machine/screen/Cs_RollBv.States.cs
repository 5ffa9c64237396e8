namespace Brivane.Machine.Screen;

/// <summary>The reel window's states (<see cref="Cs_RollBv.Roll_Pa"/>): each spin runs fast, then slow, then lands.</summary>
public sealed partial class Cs_RollBv
{
    /// <summary>No spin yet.</summary>
    public const string Roll_Idle = "";

    public const string Roll_0 = "Roll_0";
    public const string Roll_1 = "Roll_1";
    public const string Roll_OK = "Roll_OK";
    public const string Bonus01_Roll_0 = "Bonus01_Roll_0";
    public const string Bonus01_Roll_1 = "Bonus01_Roll_1";
    public const string Bonus01_Roll_OK = "Bonus01_Roll_OK";
    public const string Bonus02_Roll_0 = "Bonus02_Roll_0";
    public const string Bonus02_Roll_1 = "Bonus02_Roll_1";
    public const string Bonus02_Roll_OK = "Bonus02_Roll_OK";
}

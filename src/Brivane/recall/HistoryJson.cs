/*
 * Turns the machines' round histories into JSON and back, with the layout spelled out by hand in
 * mirrored pairs: WriteRound with ReadRound, and WriteSpin with the spin loop inside ReadRound.
 * RecordFileJson handles the outer document and the version on both sides and calls back for one
 * array of rounds per machine. Reading fills the caller's RoundHistory objects in place, so Read
 * empties them before it starts and again when a problem comes back. PlayRecords calls Read while
 * attaching its files and Write whenever it hands the history to its file.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Brivane.Recall;

/// <summary>
/// history.json: each machine's last rounds, oldest first. Written with a writer and buffer kept between
/// saves; read strictly, so a file that does not hold what it should is refused whole (and kept aside by
/// the caller) rather than half believed.
/// </summary>
internal static class HistoryJson
{
    public const int Version = 1;

    /// <summary>
    /// The position is the SpinKind value: WriteSpin indexes with the enum and ReadRound casts the
    /// index back, so "free" stands for 1. Reordering changes the meaning of saved rounds, and
    /// renaming an entry makes IndexOf reject files that hold the old word.
    /// </summary>
    private static readonly string[] SpinKindNames = ["paid", "free", "bonus1", "bonus2"];
    /// <summary>
    /// Same rule for RewardKind: the position is the enum value, the word is what the file holds.
    /// </summary>
    private static readonly string[] RewardKindNames = ["advertisement", "spinMission", "refill"];

    /// <summary>
    /// The histories travel through as an argument, so the static lambda captures nothing and needs
    /// no new closure on each save.
    /// </summary>
    public static void Write(Utf8JsonWriter json, RoundHistory[] histories) =>
        RecordFileJson.Write(json, Version, histories, static (json, histories) =>
        {
            foreach (var history in histories)
            {
                // Read looks the list up under this same MachineNames entry; a machine without
                // rounds still gets an empty array.
                json.WriteStartArray(RecordFileJson.MachineNames[(int)history.Machine]);
                // Indexed: a foreach over the read-only list would box its enumerator on every save.
                var rounds = history.Rounds;
                for (var i = 0; i < rounds.Count; i++)
                {
                    WriteRound(json, rounds[i]);
                }

                json.WriteEndArray();
            }
        });

    /// <summary>Fills the histories from <paramref name="bytes"/>; null when read, else why the file is refused (the histories are then left empty).</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, RoundHistory[] histories)
    {
        Clear(histories);
        var problem = RecordFileJson.Read(bytes, Version, machines =>
        {
            foreach (var history in histories)
            {
                // A machine missing from the file is no error: its history stays empty, as cleared
                // above.
                if (!machines.TryGetProperty(RecordFileJson.MachineNames[(int)history.Machine], out var list))
                {
                    continue;
                }

                // Rounds are stored oldest first, so a list longer than the capacity loses its
                // front. With three entries more than Capacity, skip is 3 and the first three are
                // passed over; a shorter list gives a negative difference, which Max turns into 0.
                var skip = Math.Max(0, list.GetArrayLength() - RoundHistory.Capacity);
                foreach (var element in list.EnumerateArray())
                {
                    if (skip-- > 0)
                    {
                        continue;
                    }

                    // The record filled here already belongs to the history, so an element that
                    // fails halfway leaves a partly filled round behind.
                    ReadRound(element, history.Add());
                }
            }
        });
        // Rounds read before the faulty one are dropped too, so the caller gets the whole file or
        // nothing.
        if (problem is not null)
        {
            Clear(histories);
        }

        return problem;
    }

    private static void Clear(RoundHistory[] histories)
    {
        foreach (var history in histories)
        {
            history.Clear();
        }
    }

    /// <summary>
    /// Property order is free, because ReadRound finds values by name, but each property written
    /// here except doubleUp is required there: GetProperty throws when a name is absent. A newly
    /// added property would make files saved earlier unreadable unless ReadRound treats it as
    /// optional.
    /// </summary>
    internal static void WriteRound(Utf8JsonWriter json, RoundRecord round)
    {
        json.WriteStartObject();
        json.WriteString("started", round.StartedAt.UtcDateTime);
        json.WriteNumber("betRed", round.BetRed);
        json.WriteNumber("betBlue", round.BetBlue);
        json.WriteNumber("stake", round.Stake);
        json.WriteNumber("creditBefore", round.CreditBefore);
        json.WriteNumber("creditAfter", round.CreditAfter);
        json.WriteNumber("seconds", round.SecondsPlayed);
        // Lets a later run recognise a round that was still open: PlayRecords.Attach adds rounds
        // with false here to the all-time totals and then sets the flag.
        json.WriteBoolean("counted", round.CountedInStats);
        json.WriteNumber("freeSpinsPlayed", round.FreeSpinsPlayed);
        json.WriteNumber("freeSpinsWon", round.FreeSpinsWon);
        json.WriteNumber("bonusGames", round.BonusGames);
        json.WriteNumber("spinsNotKept", round.SpinsNotKept);
        json.WriteStartArray("spins");
        var spins = round.Spins;
        for (var i = 0; i < spins.Count; i++)
        {
            WriteSpin(json, spins[i]);
        }

        json.WriteEndArray();
        // A negative rate means there is no double-up to write, and the object is left out. Rate 0
        // is a lost one in MachineTotals and must be kept, hence >= 0 rather than > 0.
        if (round.DoubleUpRate >= 0)
        {
            json.WriteStartObject("doubleUp");
            json.WriteNumber("stake", round.DoubleUpStake);
            json.WriteNumber("rate", round.DoubleUpRate);
            json.WriteStartArray("guesses");
            foreach (var guess in round.DoubleUpGuesses)
            {
                json.WriteStartObject();
                json.WriteNumber("card", guess.Card);
                json.WriteBoolean("big", guess.Big);
                json.WriteBoolean("won", guess.Won);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        json.WriteStartArray("jackpots");
        foreach (var jackpot in round.Jackpots)
        {
            json.WriteStartObject();
            json.WriteNumber("code", jackpot.Code);
            json.WriteNumber("coins", jackpot.Coins);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteStartArray("rewards");
        foreach (var reward in round.Rewards)
        {
            json.WriteStartObject();
            json.WriteString("kind", RewardKindNames[(int)reward.Kind]);
            json.WriteNumber("coins", reward.Coins);
            json.WriteEndObject();
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>
    /// Line types and pays go out as bare arrays in which position is the only key, so their order
    /// and length must match the arrays of RecordedSpin.
    /// </summary>
    private static void WriteSpin(Utf8JsonWriter json, RecordedSpin spin)
    {
        json.WriteStartObject();
        json.WriteString("kind", SpinKindNames[(int)spin.Kind]);
        WriteInts(json, "frame", spin.Frame);
        WriteInts(json, "redLines", spin.RedLineType);
        WriteLongs(json, "redPays", spin.RedLinePay);
        WriteInts(json, "blueLines", spin.BlueLineType);
        WriteLongs(json, "bluePays", spin.BlueLinePay);
        json.WriteNumber("allNine", spin.AllNineCode);
        json.WriteNumber("allNinePay", spin.AllNinePay);
        json.WriteNumber("redSevens", spin.RedSevens);
        json.WriteNumber("blueSevens", spin.BlueSevens);
        json.WriteNumber("sevensPay", spin.SevensPay);
        json.WriteNumber("win", spin.Win);
        json.WriteEndObject();
    }

    private static void WriteInts(Utf8JsonWriter json, string name, int[] values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }

    private static void WriteLongs(Utf8JsonWriter json, string name, long[] values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }

        json.WriteEndArray();
    }

    private static void ReadRound(JsonElement e, RoundRecord round)
    {
        // The two styles make the result UTC whatever the text says: 06:30+02:00 becomes 04:30,
        // and a time without an offset is taken as UTC already. That is what allows the zero
        // offset to be attached.
        round.StartedAt = new DateTimeOffset(DateTime.Parse(e.GetProperty("started").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal), TimeSpan.Zero);
        round.BetRed = e.GetProperty("betRed").GetInt32();
        round.BetBlue = e.GetProperty("betBlue").GetInt32();
        round.Stake = e.GetProperty("stake").GetInt64();
        round.CreditBefore = e.GetProperty("creditBefore").GetInt64();
        round.CreditAfter = e.GetProperty("creditAfter").GetInt64();
        round.SecondsPlayed = e.GetProperty("seconds").GetDouble();
        round.CountedInStats = e.GetProperty("counted").GetBoolean();
        round.FreeSpinsPlayed = e.GetProperty("freeSpinsPlayed").GetInt32();
        round.FreeSpinsWon = e.GetProperty("freeSpinsWon").GetInt32();
        round.BonusGames = e.GetProperty("bonusGames").GetInt32();
        round.SpinsNotKept = e.GetProperty("spinsNotKept").GetInt32();
        foreach (var s in e.GetProperty("spins").EnumerateArray())
        {
            // A null from AddSpin means the round takes no more spins; throwing refuses the list
            // instead of silently shortening it.
            var spin = round.AddSpin() ?? throw new FormatException("more spins in a round than it keeps");
            spin.Kind = (SpinKind)IndexOf(SpinKindNames, s.GetProperty("kind").GetString());
            // The spin brings its own arrays, which are filled in place and set the length each
            // list must have.
            ReadInts(s.GetProperty("frame"), spin.Frame);
            ReadInts(s.GetProperty("redLines"), spin.RedLineType);
            ReadLongs(s.GetProperty("redPays"), spin.RedLinePay);
            ReadInts(s.GetProperty("blueLines"), spin.BlueLineType);
            ReadLongs(s.GetProperty("bluePays"), spin.BlueLinePay);
            spin.AllNineCode = s.GetProperty("allNine").GetInt32();
            spin.AllNinePay = s.GetProperty("allNinePay").GetInt64();
            spin.RedSevens = s.GetProperty("redSevens").GetInt32();
            spin.BlueSevens = s.GetProperty("blueSevens").GetInt32();
            spin.SevensPay = s.GetProperty("sevensPay").GetInt64();
            spin.Win = s.GetProperty("win").GetInt64();
        }

        // Absent when WriteRound saw a negative rate; the round then keeps the double-up values it
        // came with from history.Add().
        if (e.TryGetProperty("doubleUp", out var d))
        {
            round.DoubleUpStake = d.GetProperty("stake").GetInt64();
            round.DoubleUpRate = d.GetProperty("rate").GetInt32();
            foreach (var g in d.GetProperty("guesses").EnumerateArray())
            {
                round.DoubleUpGuesses.Add(new DoubleUpGuess(g.GetProperty("card").GetInt32(), g.GetProperty("big").GetBoolean(), g.GetProperty("won").GetBoolean()));
            }
        }

        // Unlike doubleUp, the jackpots and rewards lists must be present; WriteRound writes them
        // even when empty.
        foreach (var j in e.GetProperty("jackpots").EnumerateArray())
        {
            round.AddJackpot(j.GetProperty("code").GetInt32(), j.GetProperty("coins").GetInt64());
        }

        foreach (var r in e.GetProperty("rewards").EnumerateArray())
        {
            round.AddReward((RewardKind)IndexOf(RewardKindNames, r.GetProperty("kind").GetString()), r.GetProperty("coins").GetInt64());
        }
    }

    private static int IndexOf(string[] names, string? name)
    {
        // The match is exact and case-sensitive. A JSON null arrives as a null name, is not found
        // either, and gives -1, which must not reach the enum casts.
        var index = Array.IndexOf(names, name);
        return index >= 0 ? index : throw new FormatException($"an unknown kind \"{name}\"");
    }

    /// <summary>
    /// GetInt32 throws on a fraction such as 1.5 or a value beyond the int range, so nothing is
    /// rounded or cut off.
    /// </summary>
    private static void ReadInts(JsonElement array, int[] into) => ReadAll(array, into, static value => value.GetInt32());

    private static void ReadLongs(JsonElement array, long[] into) => ReadAll(array, into, static value => value.GetInt64());

    /// <summary>A list of exactly as many values as <paramref name="into"/> holds.</summary>
    private static void ReadAll<T>(JsonElement array, T[] into, Func<JsonElement, T> read)
    {
        // Checked before anything is copied: a longer list would run past the array, and a shorter
        // one would leave its last slots with whatever they held.
        if (array.GetArrayLength() != into.Length)
        {
            throw new FormatException($"a list of {array.GetArrayLength()} values where {into.Length} belong");
        }

        var i = 0;
        foreach (var value in array.EnumerateArray())
        {
            into[i++] = read(value);
        }
    }
}

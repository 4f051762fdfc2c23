namespace ShoeAtelier.PreferenceSaveLoop;

/// <summary>What the save loop writes, shared with the test that checks the file it leaves.</summary>
public static class SaveLoopKeys
{
    public const string Counter = "counter";
    public const int ValueCount = 50;

    public static string Value(int k) => $"值 {k}\n#!";

    public static string Expected(int save, int k) => $"{save}:{k}:" + new string((char)('a' + k % 26), 200) + "鞋";
}

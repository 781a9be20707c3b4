namespace Quorvel.Game;

// A Vigenère cipher over a character table of its own. It only keeps casual edits of the settings
// file out; it is not protection of anything secret.
public static partial class SaveLoadData
{
    private const string table = "QkgdE;8JKlGCRye9ncYISopfqb76i4_NZxj,PAUM5zLF021vWaDHm- sOBVX3wtuThr";

    public static readonly string[] banKyTu = [.. table.Select(c => c.ToString())];

    public static string MaHoaVigenere(string banro, string khoa)
    {
        var n = banKyTu.Length;
        var p = ViTriPhanTuKhoa(banro, khoa);
        var sb = new System.Text.StringBuilder(banro.Length);
        for (var i = 0; i < banro.Length; i++)
        {
            var t = IndexInTable(banro[i]);
            if (t >= 0)
            {
                sb.Append(banKyTu[(p[i] + t) % n]);
            }
        }
        return sb.ToString();
    }

    public static string GiaiMaVigenere(string banma, string khoa)
    {
        var n = banKyTu.Length;
        var p = ViTriPhanTuKhoa(banma, khoa);
        var sb = new System.Text.StringBuilder(banma.Length);
        for (var i = 0; i < banma.Length; i++)
        {
            var t = IndexInTable(banma[i]);
            if (t >= 0)
            {
                var d = t - p[i];
                sb.Append(banKyTu[d >= 0 ? d : n + d]);
            }
        }
        return sb.ToString();
    }

    /// <summary>Table positions of the key stretched to the length of <paramref name="chuoi"/>; key characters outside the table are skipped.</summary>
    public static int[] ViTriPhanTuKhoa(string chuoi, string khoa)
    {
        var l = chuoi.Length;
        var k = khoa.Length;
        var result = new int[l];
        if (k == 0)
        {
            return result;
        }
        string stretched;
        if (l < k)
        {
            stretched = khoa[..l];
        }
        else if (l > k)
        {
            stretched = string.Concat(Enumerable.Repeat(khoa, l / k)) + khoa[..(l % k)];
        }
        else
        {
            stretched = khoa;
        }
        var next = 0;
        foreach (var ch in stretched)
        {
            var t = IndexInTable(ch);
            if (t >= 0)
            {
                result[next++] = t;
            }
        }
        return result;
    }

    private static int IndexInTable(char ch) => table.IndexOf(ch, StringComparison.Ordinal);
}

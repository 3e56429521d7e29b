/*
 * Checks the loaded item table as a whole, so that an edit to the data which breaks a rule of the
 * game is noticed. The rows are grouped by family to test the run of grades, then taken one by one
 * for their values, picture and texts.
 */
namespace FifteenBanners.Game.Tests;

public class ItemTableTests
{
    [Fact]
    public void Every_family_grows_through_all_grades_and_has_its_texts_and_picture()
    {
        using var game = PreparedGame.Start();
        List<ItemData> table = ItemManager.Instance.m_AllGradeItemXmlList;
        // Row 0 is left out of the checks on content, but it counts in the next one, where each
        // number must equal its position in the list.
        List<ItemData> rows = table[1..];

        Assert.Equal(Enumerable.Range(0, table.Count), table.Select(row => row.No));
        Assert.Equal(Enumerable.Range(1, 9), rows.SelectMany(row => row.Type).Distinct().Order());

        // Each of the nine stats goes under one name, and no two share theirs.
        (int Stat, string Name)[] names = [.. rows.SelectMany(row => row.Type.Zip(row.Comment)).Distinct()];
        // Nine distinct pairs for nine stats rule out a second name for a stat, and nine distinct
        // names rule out a shared one.
        Assert.Equal((9, 9), (names.Length, names.DistinctBy(each => each.Name).Count()));
        foreach (IGrouping<int, ItemData> family in rows.GroupBy(row => row.ItemIdx))
        {
            // Family 0 stands for any family when an item is rolled.
            Assert.NotEqual(0, family.Key);
            // Grouping keeps the table's order, so this also demands that a family's rows stand
            // from the lowest grade to the highest.
            Assert.Equal(Enumerable.Range(0, BagPopup.Grades), family.Select(row => row.Grade));
            // Pairs each row with its successor: the first value must rise strictly, and equal
            // neighbours fail.
            Assert.All(family.Zip(family.Skip(1)), step => Assert.True(step.Second.Value[0] > step.First.Value[0]));
        }

        Assert.All(rows, row =>
        {
            Assert.Equal(2, row.Value.Count(value => value > 0));
            // The last character of ImgIdx is the grade's digit. The picture is looked up without
            // it, so one picture serves the whole family.
            Assert.True(Art.Exists(row.ImgIdx[..^1]));
            Assert.EndsWith($"{row.Grade}", row.ImgIdx, StringComparison.Ordinal);
            // A text counts as missing when GetString gives back the key itself.
            Assert.All([.. row.Comment, $"str_item_kind{row.ItemIdx}"], key => Assert.NotEqual(key, GetString(key)));
        });
    }
}

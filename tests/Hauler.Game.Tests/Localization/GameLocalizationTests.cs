/*
 * Checks which language column the text table is read from and what a lookup returns. LoadCGL
 * derives the language index from the system once and stores it in the settings under "CGL"; GetCL
 * then returns the text of an id in the column given by GameLocalization.cgl. A test registers its
 * table with the host's resources, and saves a language if it needs one, before the first lookup.
 */
using Hauler.Engine.Core;
using Hauler.Engine.Platform;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Testing;

namespace Hauler.Game.Tests.Localization;

public sealed class GameLocalizationTests
{
    private readonly HeadlessHost host = GameFixture.Create();

    /// <summary>
    /// An entry's position in the array is its text id, and its four strings are the columns 0 to
    /// 3.
    /// </summary>
    private void RegisterTable(params CLStruct[] entries) =>
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () => new GameLocalization(entries));

    [Theory]
    [InlineData(SystemLanguage.Russian, 1)]
    [InlineData(SystemLanguage.Chinese, 2)]
    [InlineData(SystemLanguage.ChineseSimplified, 2)]
    [InlineData(SystemLanguage.ChineseTraditional, 2)]
    [InlineData(SystemLanguage.German, 0)]
    [InlineData(SystemLanguage.English, 0)]
    public void The_first_run_derives_the_language_from_the_system_and_saves_it(SystemLanguage system, int expected)
    {
        host.Runtime.SystemLanguage = system;

        Assert.Equal(expected, GameLocalization.LoadCGL());
        Assert.Equal(expected, host.Settings.GetInt("CGL", -1));
        // The saved index wins over a later change of the system language: after a German first
        // run the answer stays 0, although Russian would give 1.
        host.Runtime.SystemLanguage = SystemLanguage.Russian;
        Assert.Equal(expected, GameLocalization.LoadCGL());
    }

    [Fact]
    public void Texts_come_from_the_current_column_and_out_of_range_ids_or_languages_give_empty()
    {
        RegisterTable(new CLStruct("zero", "ноль", "零", "cero"), new CLStruct("last", "последний", "最后", "último"));
        // Saved before the first GetCL, so that lookup already reads column 1.
        host.Settings.SetInt("CGL", 1);

        Assert.Equal("ноль", GameLocalization.GetCL(0));
        Assert.Equal("последний", GameLocalization.GetCL(1));
        // Two entries make 0 and 1 the valid ids, so 2 and -1 lie just outside; likewise 4 is the
        // first index past the four columns.
        Assert.Equal("", GameLocalization.GetCL(2));
        Assert.Equal("", GameLocalization.GetCL(-1));
        GameLocalization.cgl = 3;
        Assert.Equal("último", GameLocalization.GetCL(1));
        GameLocalization.cgl = 4;
        Assert.Equal("", GameLocalization.GetCL(0));
    }

    [Fact]
    public void The_table_is_loaded_once_and_setting_the_language_through_the_saver_switches_columns()
    {
        // Counts calls of the factory. An entry holds all languages, so switching columns needs no
        // second load.
        var loads = 0;
        host.Runtime.Resources.Register(GameLocalization.ResourceName, () =>
        {
            loads++;
            return new GameLocalization([new CLStruct("a", "б", "丙", "d")]);
        });

        Assert.Equal("a", GameLocalization.GetCL(0));
        Game.Scripts.Core.GameSaver.CLanguage = 2;
        Assert.Equal("丙", GameLocalization.GetCL(0));
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_localized_label_fills_in_on_every_enabling_in_capitals_with_line_breaks_or_keeps_its_design()
    {
        RegisterTable(new CLStruct("two^words", "два^слова", "", "dos"));
        host.Settings.SetInt("CGL", 1);
        var holder = new SceneObject("label");
        // Kept inactive while it is assembled, so the designed text and toUpper are in place
        // before the first enabling fills the label.
        holder.SetActive(false);
        var label = holder.AddComponent<UiLabel>(l => l.Text = "designed");
        holder.AddComponent<LocalizationText>(t => t.toUpper = true);

        holder.SetActive(true);
        Assert.Equal("ДВА\nСЛОВА", label.Text);

        // Column 2 is empty for this entry, so enabling leaves the label alone and the Russian
        // text from before stays.
        GameLocalization.cgl = 2;
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("ДВА\nСЛОВА", label.Text);

        GameLocalization.cgl = 3;
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal("DOS", label.Text);
    }
}

/*
 * Checks the list popup in its four kinds: works, meals, gifts and save slots. Each test sets the
 * managers' state first, opens a kind and waits for Main mode, then reads the rows' components or
 * presses them through real input. Purchases are judged by the money left, the Cash sounds and the
 * changed managers. The save tests write slots through the save manager, and since listing them
 * loads them, they also change the live game state.
 */
using System.Numerics;
using Hoshizora.Game.Save;
using Hoshizora.Game.State;
using Hoshizora.Game.Ui;
using Hoshizora.Platform.Input;
using Kind = Hoshizora.Game.Ui.ScrollPopup.PopType;
using Meal = Hoshizora.Game.State.MealManager.MealType;
using Work = Hoshizora.Game.State.WorkManager.WorkType;

namespace Hoshizora.Tests.Ui;

public sealed class ScrollPopupTests : IDisposable
{
    readonly PopupScene _s = new();

    public void Dispose() => _s.Dispose();

    static MoneyManager Money => MoneyManager.Instance!;
    static WorkManager Works => WorkManager.Instance!;

    /// <summary>
    /// Rows come in list order, so a meal row can be picked by its enum value. The list is a
    /// snapshot, to be taken again after the popup is reopened.
    /// </summary>
    List<T> Rows<T>() where T : class => _s.List.Rows.Select(r => r.GetComponent<T>()!).ToList();

    /// <summary>
    /// Waits out the opening, since purchases are refused before Main mode, and drains the sounds
    /// so that a test hears just its own.
    /// </summary>
    ScrollPopup Open(Kind kind)
    {
        _s.List.Pop(kind);
        _s.Seconds(0.5f);
        Assert.True(_s.List.IsMain());
        _s.NewSounds();
        return _s.List;
    }

    [Fact]
    public void The_work_list_shows_every_started_work_and_the_next_one_to_start()
    {
        Works.SetWorkLv(Work.WorkingPoor, 1);
        Works.SetWorkLv(Work.Convenience, 1);
        Money.Money = 0;
        Open(Kind.Work);
        var rows = Rows<PopupNodeWork>();
        // Two works are started, so three rows are active: those two and the next one to start.
        // The other rows exist but stay inactive.
        Assert.Equal(new[] { true, true, true, false, false, false }, rows.Select(r => r.Owner.ActiveSelf));

        var next = rows[2];
        Assert.Equal("漫画家", next.View.Name.Text);
        Assert.Equal("Lv.0", next.View.Lv.Text);
        Assert.Equal("はじめる\n￥800", next.View.ButtonText.Text);
        // A work at level 0 hides its income behind question marks but does show its starting
        // price.
        Assert.Equal("￥???.?/s", next.View.MoneySec.Text);
        Assert.Equal("￥0.5/s", rows[0].View.MoneySec.Text);
        Assert.Equal("Lvアップ\n￥" + Works.GetLvupWorkMoney(Work.WorkingPoor), rows[0].View.ButtonText.Text);

        // Starting the third work brings the fourth into view at the next frame.
        Works.SetWorkLv(Work.ComicArtist, 1);
        _s.Tick();
        Assert.True(rows[3].Owner.ActiveSelf);
        Assert.False(rows[4].Owner.ActiveSelf);
    }

    [Fact]
    public void A_work_button_is_enabled_exactly_when_the_money_covers_the_cost_shown()
    {
        Works.SetWorkLv(Work.WorkingPoor, 3);
        int cost = Works.GetLvupWorkMoney(Work.WorkingPoor);
        // One hundredth below the cost keeps the button off, and the exact cost turns it on. The
        // change is picked up at the next frame, without reopening the list.
        Money.Money = cost - 0.01;
        Open(Kind.Work);
        var row = Rows<PopupNodeWork>()[0];
        Assert.False(row.IsButtonEnabled);
        Money.Money = cost;
        _s.Tick();
        Assert.True(row.IsButtonEnabled);

        _s.Press("Lvアップ");
        Assert.Equal(4, Works.GetWorkLv(Work.WorkingPoor));
        // Having exactly the cost leaves 0. The level, the row's text and the save file must all
        // be up to date after the one frame of the press.
        Assert.Equal(0, Money.Money, 6);
        Assert.Equal(new[] { "Cash" }, _s.NewSounds());
        Assert.Equal("Lv.4", row.View.Lv.Text);
        Assert.True(_s.Files.Exists(SaveDataManager.Instance!.GetGlobalPath(false)), "a purchase saves");
    }

    /// <summary>
    /// Effects a meal lacks have no line at all: にぼし shows hunger alone, while the gold can shows
    /// all three. Each effect line ends with a line break, the last one too.
    /// </summary>
    [Theory]
    [InlineData(Meal.Niboshi, "にぼし", "<color=blue>おなか     +10</color>\n", "買う\n￥10")]
    [InlineData(Meal.Nekokan, "ねこ缶", "<color=blue>おなか     +30</color>\n<color=navy>おなか最大 +1</color>\n", "買う\n￥500")]
    [InlineData(Meal.NekokanGold, "ねこ缶ゴールド", "<color=blue>おなか     +60</color>\n<color=navy>おなか最大 +10</color>\n<color=magenta>親愛度     +1</color>\n", "買う\n￥5000")]
    public void Meal_rows_write_their_name_effects_and_price(Meal meal, string name, string prms, string button)
    {
        Money.Money = 0;
        Open(Kind.Meal);
        var row = Rows<PopupNodeMeal>()[(int)meal];
        Assert.Equal(name, row.View.Name.Text);
        Assert.Equal(prms, row.View.Params.Text);
        Assert.Equal(button, row.View.ButtonText.Text);
        Assert.False(row.IsButtonEnabled);
    }

    /// <summary>
    /// The order is hunger, maximum hunger, affection, and zeros are skipped, so three zeros give
    /// an empty string rather than blank lines.
    /// </summary>
    [Theory]
    [InlineData(0, 25, 0, "<color=navy>おなか最大 +25</color>\n")]
    [InlineData(0, 0, 0, "")]
    [InlineData(5, 0, 2, "<color=blue>おなか     +5</color>\n<color=magenta>親愛度     +2</color>\n")]
    public void Meal_effects_list_only_what_is_above_zero_in_order(int hunger, int hungerMax, int dear, string text) =>
        Assert.Equal(text, PopupNodeMeal.ParamsText(hunger, hungerMax, dear));

    [Fact]
    public void Gift_rows_show_their_affection_and_current_price()
    {
        Money.Money = 0;
        // The bought count is set before opening, and the expected price is asked from the manager
        // in that state instead of being written here as a number.
        GiftManager.Instance!.SetGiftBuyCount(GiftManager.GiftType.Bell, 3);
        Open(Kind.Gift);
        var rows = Rows<PopupNodeGift>();
        Assert.Equal(3, rows.Count);
        Assert.Equal("すず", rows[0].View.Name.Text);
        Assert.Equal("<color=magenta>親愛度 +10</color>\n", rows[0].View.Params.Text);
        Assert.Equal("買う\n￥" + GiftManager.Instance.GetGiftBuyMoney(GiftManager.GiftType.Bell), rows[0].View.ButtonText.Text);
        Assert.Equal("", PopupNodeGift.ParamsText(0));
    }

    [Fact]
    public void Holding_a_meal_buys_nothing_for_a_second_then_one_meal_every_frame_until_released()
    {
        Money.Money = 10000;
        Open(Kind.Meal);
        var button = Rows<PopupNodeMeal>()[(int)Meal.Niboshi].View.Decision;
        var center = Vector2.Transform(button.Owner.Size / 2, button.Owner.WorldMatrix);
        // The pointer goes down and stays down; a plain Click would release it at once and never
        // count as a hold.
        _s.Rt.Input.PointerDown(center);
        // にぼし costs 10, so the money spent divided by 10 is the number bought: 9970 left means 3.
        int bought() => (int)Math.Round((10000 - Money.Money) / 10);

        // 58 frames are about 0.97 s, just short of the one second a hold needs. Four more make 62
        // frames, about 1.03 s.
        _s.Tick(58);
        Assert.Equal(0, bought());
        _s.Tick(4);                                      // the hold passes one second
        int first = bought();
        // Either 1 or 2 is accepted, as rounding of the summed frame times decides on which frame
        // the second is passed. From there the count must grow by exactly one a frame.
        Assert.InRange(first, 1, 2);
        _s.Tick(10);
        Assert.Equal(first + 10, bought());

        _s.Rt.Input.PointerUp(center);                   // the release is also the tap's own purchase
        _s.Tick();
        int afterRelease = bought();
        // Ten purchases from the hold plus one from the release make 11. The 90 frames after that
        // show that the repeat has ended.
        Assert.Equal(first + 11, afterRelease);
        _s.Tick(90);
        Assert.Equal(afterRelease, bought());
    }

    [Fact]
    public void Holding_stops_buying_once_the_money_runs_out()
    {
        // 35 pays for three meals at 10 and leaves 5. The two seconds held would allow far more,
        // so it is the money that stops the buying.
        Money.Money = 35;
        Open(Kind.Meal);
        var button = Rows<PopupNodeMeal>()[(int)Meal.Niboshi].View.Decision;
        var center = Vector2.Transform(button.Owner.Size / 2, button.Owner.WorldMatrix);
        _s.Rt.Input.PointerDown(center);
        _s.Tick(120);
        Assert.Equal(5, Money.Money, 6);
        Assert.False(button.Interactable);
        Assert.Equal(Enumerable.Repeat("Cash", 3), _s.NewSounds());
        // The release would normally buy once more, but the button is no longer interactable, so
        // the 5 must remain.
        _s.Rt.Input.PointerUp(center);
        _s.Tick();
        Assert.Equal(5, Money.Money, 6);
    }

    [Fact]
    public void A_meal_bought_adds_its_hunger_maximum_hunger_and_affection()
    {
        Money.Money = 5000;
        var meal = MealManager.Instance!;
        meal.MaxHunger = 100;
        meal.Hunger = 10;
        Open(Kind.Meal);
        int dearBefore = DearManager.Instance!.DearPoint;
        // The gold can costs all 5000 and gives +10 maximum hunger, +60 hunger and +1 affection,
        // so 100 becomes 110 and 10 becomes 70.
        Rows<PopupNodeMeal>()[(int)Meal.NekokanGold].View.Decision.Click();
        Assert.Equal(110, meal.MaxHunger);
        Assert.Equal(70, meal.Hunger);
        Assert.Equal(dearBefore + 1, DearManager.Instance.DearPoint);
        Assert.Equal(0, Money.Money, 6);
    }

    [Fact]
    public void Meals_and_gifts_are_not_bought_while_the_list_is_still_opening()
    {
        Money.Money = 5000;
        _s.List.Pop(Kind.Meal);
        _s.Tick();
        var row = Rows<PopupNodeMeal>()[(int)Meal.Niboshi];
        // The handler is called directly, past the button, one frame into the opening. The refusal
        // must therefore come from the handler's side and not from a disabled button.
        row.ButtonPushBuyMeal();
        Assert.Equal(5000, Money.Money, 6);
    }

    [Fact]
    public void A_gift_needs_the_home_screen_to_hand_it_over()
    {
        Money.Money = 100;
        Open(Kind.Gift);
        Rows<PopupNodeGift>()[0].ButtonPushBuyGift();
        Assert.Equal(100, Money.Money, 6);
        // The popup scene has no home screen. The unchanged money alone could also mean that the
        // gift was too dear; the log line shows that the missing screen is the reason.
        Assert.Contains(_s.Rt.Services.Log is Hoshizora.Platform.Services.MemoryLog log ? log.Lines : Array.Empty<string>(), l => l.Contains("HomeSceneis nothing"));
    }

    [Fact]
    public void Each_opening_replaces_the_rows_and_starts_at_the_top()
    {
        Open(Kind.Meal);
        var first = _s.List.Rows.ToList();
        // Scrolling away from the top first makes the final offset of 0 show that opening resets
        // it.
        _s.List.View.List.ScrollTo(400);
        _s.List.ButtonPushOK();
        _s.Seconds(0.3f);
        Assert.False(_s.List.IsPop());
        Assert.Equal(6, _s.List.View.Content.Children.Count);      // rows stay until the next opening
        Open(Kind.Gift);
        Assert.All(first, r => Assert.True(r.IsDestroyed));
        // Destroyed rows are left out of the count, so old rows still attached to the content do
        // not disturb it.
        Assert.Equal(3, _s.List.View.Content.Children.Count(c => !c.IsDestroyed));
        Assert.Equal(0, _s.List.View.List.Offset);
    }

    [Fact]
    public void The_list_scrolls_with_the_wheel_and_by_dragging()
    {
        Open(Kind.Meal);
        var list = _s.List.View.List;
        var mid = Vector2.Transform(list.Owner.Size / 2, list.Owner.WorldMatrix);
        _s.Rt.Input.Wheel(mid, -2);
        _s.Tick();
        Assert.True(list.Offset > 0);
        // Returning to the top separates the two checks, so the drag has to produce its own
        // offset.
        list.ScrollToTop();
        _s.Rt.Input.PointerDown(mid);
        _s.Rt.Input.PointerMove(mid - new Vector2(0, 100));
        _s.Rt.Input.PointerMove(mid - new Vector2(0, 300));
        _s.Rt.Input.PointerUp(mid - new Vector2(0, 300));
        _s.Tick();
        // The pointer travels 300 units upwards; the bound of 200 leaves room for part of that not
        // turning into scroll.
        Assert.True(list.Offset > 200);
    }

    /// <summary>
    /// There is no question to answer here, so Enter closes the list just as Escape does, with the
    /// same PopClose sound.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_key_closes_the_list_with_the_close_sound(Key key)
    {
        Open(Kind.Gift);
        _s.Key(key);
        Assert.Equal(ScrollPopup.PopMode.CloseWait, _s.List.CurrentMode);
        Assert.Equal(new[] { "PopClose" }, _s.NewSounds());
    }

    /// <summary>
    /// Writes one save slot from the live managers. SetNewGame comes first because it starts the
    /// slot that the values then belong to; successive calls in a test give IDs 0, 1 and so on. A
    /// cleared slot has a clear turn recorded for the last index, which is what lights the crown.
    /// Waiting for the save makes the file ready before the list looks for it.
    /// </summary>
    void MakeSlot(CharType chara, float playTime, int dearPoints, bool cleared)
    {
        var save = SaveDataManager.Instance!;
        save.SetNewGame();
        GlobalDataManager.Instance!.CharaType = chara;
        GlobalDataManager.Instance.PlayTime = playTime;
        DearManager.Instance!.DearPoint = dearPoints;
        if (cleared) GlobalDataManager.Instance.SetMiniqueClearTurn(GlobalDataManager.t_MaxMiniqueNum - 1, 9, false);
        Assert.True(save.ExecSave().Wait());
    }

    [Fact]
    public void Save_rows_load_each_slot_to_show_its_time_affection_and_crown()
    {
        MakeSlot(CharType.Kuroe, 3725.9f, 42, cleared: false);
        MakeSlot(CharType.Aoi, 36000f, 2500, cleared: true);
        Open(Kind.SaveSelect);
        // This frame lets the rows read their slots before they are inspected.
        _s.Tick();
        var rows = Rows<PopupNodeSave>();
        Assert.Equal(new[] { 0, 1 }, rows.Select(r => r.SaveDataID));
        Assert.Equal("セーブデータ1", rows[0].View.Name.Text);
        // 3725.9 s is 1 h 2 min and 5.9 s, and the seconds are dropped: 01:02. 36000 s gives
        // 10:00. The name shows the ID plus one, so slot 0 reads as 1.
        Assert.Equal("<color=#606060ff>Time   01:02</color>\n<color=magenta>親愛度 42</color>\n", rows[0].View.Params.Text);
        Assert.Equal("<color=#606060ff>Time   10:00</color>\n<color=magenta>親愛度 2500</color>\n", rows[1].View.Params.Text);
        Assert.False(rows[0].View.Crown.Enabled);
        Assert.True(rows[1].View.Crown.Enabled);
        Assert.Equal(CharType.Aoi, GlobalDataManager.Instance!.CharaType);   // the last slot loaded stays
    }

    [Fact]
    public void Pressing_a_save_row_loads_it_and_closes_the_list()
    {
        MakeSlot(CharType.Kuroe, 60, 7, cleared: false);
        MakeSlot(CharType.Chacha, 120, 8, cleared: false);
        Open(Kind.SaveSelect);
        _s.Tick();
        _s.NewSounds();
        // Listing loaded slot 1 last, so Chacha is the live character here. Finding Kuroe
        // afterwards shows that the press itself loaded slot 0 again.
        Rows<PopupNodeSave>()[0].View.Decision.Click();
        Assert.Equal(CharType.Kuroe, GlobalDataManager.Instance!.CharaType);
        Assert.Equal(ScrollPopup.PopMode.CloseWait, _s.List.CurrentMode);
        Assert.Equal(new[] { "Select", "PopClose" }, _s.NewSounds());
    }

    [Fact]
    public void A_slot_that_cannot_be_read_keeps_its_row_as_built_and_reports_the_failure_when_pressed()
    {
        MakeSlot(CharType.Kuroe, 60, 7, cleared: false);
        var save = SaveDataManager.Instance!;
        // Both the main file and its backup are overwritten, since an intact one could still
        // supply the slot.
        foreach (var backup in new[] { false, true }) _s.Files.WriteAll(save.GetLocalPath(backup, 0), new byte[] { 1, 2, 3 }, durable: false);
        Open(Kind.SaveSelect);
        _s.Tick();
        var row = Rows<PopupNodeSave>()[0];
        // The name without a number is the row's text as built, which a successful load would have
        // replaced.
        Assert.Equal("セーブデータ", row.View.Name.Text);
        row.View.Decision.Click();
        _s.Seconds(0.5f);
        // A failed load leaves the list open under the message, so another slot can still be
        // chosen.
        Assert.True(_s.List.IsPop());
        Assert.True(_s.Message.IsPop());
        Assert.Equal(PopupNodeSave.t_loadFailedText, _s.Message.View.Text.Text);
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(100000)]
    public void A_huge_slot_count_lists_only_the_slots_on_the_disk_a_page_at_a_time(int saveCount)
    {
        MakeSlot(CharType.Kuroe, 60, 7, cleared: false);
        var save = SaveDataManager.Instance!;
        // One real save serves as the content of all the other slots, so each of them can be
        // loaded.
        var slotFile = _s.Files.Get(save.GetLocalPath(false, 0))!;
        // Thirty slots on the disk, spread out, one left only as an interrupted write; and files
        // that only look like slots.
        var onDisk = Enumerable.Range(0, 30).Select(i => i * 3).ToArray();
        foreach (int id in onDisk.Skip(1)) _s.Files.Put(save.GetLocalPath(false, id) + (id == 9 ? "_temp" : ""), slotFile);
        // None of these may become a row: a leading zero, a negative number, a letter, a number
        // too large for an int, a further extension and an unrelated file.
        foreach (var odd in new[] { "Save_07.sav", "Save_-1.sav", "Save_x.sav", "Save_99999999999.sav", "Save_3.sav.old", "notes.txt" })
            _s.Files.Put(_s.Files.DataFolder + "/" + odd, slotFile);
        // The recorded count far exceeds the 30 slots present. Counting up to it would take
        // extremely long, so the rows have to come from the files found.
        save.GlobalRecord!.SaveCount = saveCount;

        Open(Kind.SaveSelect);
        _s.Tick();
        var (built, found) = _s.List.SaveRowCount;
        Assert.Equal(30, found);
        Assert.InRange(built, 1, 15);   // one page, read as it becomes live
        // The rows built so far are the lowest IDs in order, without gaps. The second one has ID 3
        // and so reads as 4.
        Assert.Equal(onDisk.Take(built), Rows<PopupNodeSave>().Select(r => r.SaveDataID));
        Assert.Equal("セーブデータ4", Rows<PopupNodeSave>()[1].View.Name.Text);

        // Scrolling to the end builds the rest, and never a row without a slot on the disk.
        for (int i = 0; i < 20 && _s.List.SaveRowCount.Built < found; i++)
        {
            _s.List.View.List.ScrollTo(float.MaxValue);
            _s.Tick();
        }
        _s.Tick();
        Assert.Equal(onDisk, Rows<PopupNodeSave>().Select(r => r.SaveDataID));
        // The last ID is 87, shown as 88.
        Assert.Equal("セーブデータ88", Rows<PopupNodeSave>()[^1].View.Name.Text);
    }
}

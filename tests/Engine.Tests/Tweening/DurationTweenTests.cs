using System.Numerics;
using Engine;
using static Engine.Tests.Tweening.TweenKit;

namespace Engine.Tests.Tweening;

public class DurationTweenTests
{
    [Fact]
    public void A_local_move_uses_OutQuad_by_default_and_completes_once()
    {
        var w = new World();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(100, 0, 0);
        var coin = new GameObject("coin");
        coin.transform.SetParent(parent.transform, false);
        int completed = 0;
        var tw = coin.transform.DOLocalMove(new Vector3(4, 8, 0), 1f).OnComplete(() => completed++);
        w.Run(0.5f);
        Near(new Vector3(3, 6, 0), coin.transform.localPosition);    // OutQuad(0.5) = 0.75
        Assert.True(tw.IsActive() && tw.IsPlaying());
        w.Run(0.5f);
        Assert.Equal(new Vector3(4, 8, 0), coin.transform.localPosition);
        Assert.Equal(1, completed);
        Assert.False(tw.IsActive());
        w.Run(1f);
        Assert.Equal(1, completed);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_world_move_and_a_uniform_scale_reach_their_ends()
    {
        var w = new World();
        var parent = new GameObject("parent");
        parent.transform.position = new Vector3(10, 0, 0);
        var go = new GameObject("thing");
        go.transform.SetParent(parent.transform, false);
        go.transform.DOMove(new Vector3(1, 2, 3), 0.5f);
        go.transform.DOScale(2f, 0.5f).SetEase(Ease.Linear);
        w.Run(0.25f);
        Near(new Vector3(1.5f, 1.5f, 1.5f), go.transform.localScale);
        w.Run(0.25f);
        Near(new Vector3(1, 2, 3), go.transform.position);
        Assert.Equal(new Vector3(2, 2, 2), go.transform.localScale);
    }

    [Fact]
    public void A_jump_rises_above_the_straight_line_by_its_power_and_lands_on_the_end()
    {
        var w = new World();
        var go = new GameObject("popup");
        var end = new Vector3(4, 0, 0);
        go.transform.DOJump(end, 1f, 1, 1f).SetEase(Ease.Linear);
        w.Run(0.25f);
        Near(new Vector3(1, 0.75f, 0), go.transform.position);
        w.Run(0.25f);
        Near(new Vector3(2, 1, 0), go.transform.position);
        w.Run(0.5f);
        Assert.Equal(end, go.transform.position);
    }

    [Fact]
    public void A_local_jump_with_two_hops_touches_the_line_between_them()
    {
        var w = new World();
        var parent = new GameObject("canvas");
        parent.transform.position = new Vector3(0, 50, 0);
        var go = new GameObject("popup");
        go.transform.SetParent(parent.transform, false);
        go.transform.DOLocalJump(new Vector3(-754, -177, 0), 100f, 2, 1f).SetEase(Ease.Linear);
        w.Run(0.25f);
        Near(new Vector3(-188.5f, -44.25f + 100f, 0), go.transform.localPosition, 0.05f);
        w.Run(0.25f);
        Near(new Vector3(-377, -88.5f, 0), go.transform.localPosition, 0.05f);
        w.Run(0.5f);
        Assert.Equal(new Vector3(-754, -177, 0), go.transform.localPosition);
    }

    [Fact]
    public void Fill_amount_tweens_towards_a_clamped_target()
    {
        var w = new World();
        var bar = new GameObject("bar").AddComponent<Image>();
        bar.fillAmount = 0.2f;
        bar.DOFillAmount(0.6f, 1f).SetEase(Ease.Linear);
        w.Run(0.5f);
        Near(0.4f, bar.fillAmount);
        w.Run(0.5f);
        Near(0.6f, bar.fillAmount, 1e-6f);
        bar.DOFillAmount(3f, 0.5f);
        w.Run(0.5f);
        Assert.Equal(1f, bar.fillAmount);
    }

    [Fact]
    public void Tweens_die_with_their_object_or_component_without_completing()
    {
        var w = new World();
        var go = new GameObject("coin");
        var image = go.AddComponent<Image>();
        int completed = 0;
        var move = go.transform.DOLocalMove(Vector3.One, 1f).OnComplete(() => completed++);
        var fill = image.DOFillAmount(0f, 1f).OnComplete(() => completed++);
        w.Run(0.25f);
        EngineObject.DestroyImmediate(image);
        Assert.False(fill.IsActive());
        Assert.True(move.IsActive());
        EngineObject.Destroy(go);
        w.Step(Frame);
        Assert.False(move.IsActive());
        w.Run(1f);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }

    [Fact]
    public void Yoyo_loops_come_back_and_complete_after_the_last_cycle_while_endless_loops_never_do()
    {
        var w = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        int aDone = 0, bDone = 0;
        a.transform.DOLocalMove(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => aDone++);
        b.transform.DOLocalMove(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart).OnComplete(() => bDone++);
        w.Run(1.5f);
        Near(1f, a.transform.localPosition.X);
        Near(1f, b.transform.localPosition.X);
        w.Run(0.5f);
        Assert.Equal(Vector3.Zero, a.transform.localPosition);
        Assert.Equal(1, aDone);
        w.Run(10.25f);
        Near(0.5f, b.transform.localPosition.X);
        Assert.Equal(0, bDone);
    }

    [Fact]
    public void A_delay_postpones_reading_the_start_and_real_time_tweens_run_while_paused()
    {
        var w = new World();
        var go = new GameObject("star");
        var real = new GameObject("real");
        go.transform.DOLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        real.transform.DOLocalMove(new Vector3(1, 0, 0), 1f).SetEase(Ease.Linear).SetUpdate(true);
        w.Run(0.25f);
        go.transform.localPosition = new Vector3(-1, 0, 0);
        w.Run(0.75f);
        Near(0f, go.transform.localPosition.X);
        Time.timeScale = 0f;
        w.Run(1f);
        Near(0f, go.transform.localPosition.X);
        Assert.Equal(new Vector3(1, 0, 0), real.transform.localPosition);
    }

    [Fact]
    public void Kill_either_stops_in_place_or_completes_at_once()
    {
        var w = new World();
        var a = new GameObject("a");
        var b = new GameObject("b");
        int aDone = 0, bDone = 0;
        var ta = a.transform.DOLocalMove(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => aDone++);
        b.transform.DOLocalMove(new Vector3(2, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => bDone++);
        w.Run(0.5f);
        ta.Kill(complete: true);
        Assert.Equal(new Vector3(2, 0, 0), a.transform.localPosition);
        Assert.Equal(1, aDone);
        Assert.Equal(1, DOTween.Kill(b.transform));
        Assert.Equal(0, DOTween.Kill(b.transform));
        w.Run(1f);
        Near(1f, b.transform.localPosition.X);
        Assert.Equal(0, bDone);
    }

    [Fact]
    public void The_two_facilities_do_not_stop_each_other()
    {
        var w = new World();
        var go = new GameObject("coin");
        go.transform.DOLocalMove(new Vector3(2, 0, 0), 1f);
        iTween.RotateTo(go, iTween.Hash("z", 90f, "time", 0.7f, "looptype", "pingPong", "easetype", "linear"));
        iTween.Stop(go);
        w.Run(1f);
        Assert.Equal(new Vector3(2, 0, 0), go.transform.localPosition);
        DOTween.Kill(go);
        Assert.Equal(0, w.Tweens.ActiveCount);
    }
}

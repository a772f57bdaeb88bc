namespace Game.UI;

/// <summary>What a shop section needs of each item button it mounts.</summary>
public interface IShopButton
{
    void Open();
    void Close();
    void UnMount();
    void Setup(GameItem item, PaymentBase payment, string bondedUI);
    Action<GameItem>? OnPaymentSuccessful { get; set; }
    Action<GameItem>? OnPaymentFailed { get; set; }
}

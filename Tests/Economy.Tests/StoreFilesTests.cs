/*
 * Damages or rewrites the store's ledger and key between two runs and checks what the next start
 * makes of them. A test buys something, calls Restart, changes files in the store folder, and then
 * calls StartPurchases so that the store reads them. The ledger holds its transactions as a string
 * with a keyed hash over it, so an edit passes only when it is signed again with the key file.
 * Most checks look at the error lines, at the copies kept aside, and at the inventory after one
 * more restart.
 */
using System.Security.Cryptography;
using System.Text;
using Engine;
using Game;
using KorvessaGames.FanwickModule;
using KorvessaGames.Orlisk;
using KorvessaGames.PexmoorModule;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Store;

namespace Economy.Tests;

/// <summary>The store's own files damaged or forged between runs: nothing is granted that was not paid, and what was paid stays.</summary>
public sealed class StoreFilesTests : PurchaseTest
{
    private string StoreFolder => Path.Combine(DataFolder, "store");
    private string LedgerPath => Path.Combine(StoreFolder, "ledger.json");
    private string KeyPath => Path.Combine(StoreFolder, "store.key");

    [Fact]
    public void A_ledger_edited_to_hold_an_unpaid_purchase_grants_nothing_and_the_paid_one_time_product_stays()
    {
        StartPurchases();
        Buy(NoAds);
        var gold = Fanwick.GetOwnedQuantity("gold");
        // Restart alone, not RestartPurchases: the files have to be changed before the store
        // starts and reads them.
        Restart();
        var ledger = JObject.Parse(File.ReadAllText(LedgerPath));
        // The transactions are JSON text stored as a string inside the ledger's JSON, so they are
        // parsed a second time.
        var transactions = JArray.Parse((string)ledger["transactions"]!);
        // A copy of a real entry, so that the hash is what gives it away and not a missing field.
        // Marked as unconfirmed, it would be due for delivery at the next start if the ledger were
        // accepted.
        var forged = (JObject)transactions[0].DeepClone();
        forged["transactionId"] = "DS.forged";
        forged["productId"] = Gold1;
        forged["type"] = 0;
        forged["confirmed"] = false;
        transactions.Add(forged);
        // The stored hash is left alone and still belongs to the old text, so the check must fail.
        ledger["transactions"] = transactions.ToString(Formatting.None);
        File.WriteAllText(LedgerPath, ledger.ToString());

        StartPurchases();
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
        Assert.Contains(ErrorLines(), l => l.Contains("does not pass its check under the store key") && l.Contains("ledger.json.corrupt-"));
        AssertOwnsNoAdsAcrossARestart();
    }

    [Theory]
    [InlineData("empty", "is empty")]
    [InlineData("cut short", "cannot be read")]
    [InlineData("unsigned", "cannot be read")]
    [InlineData("a folder", "is a folder")]
    public void A_damaged_ledger_is_kept_aside_logged_and_the_store_starts_empty_keeping_what_was_granted(string damage, string logged)
    {
        StartPurchases();
        Buy(NoAds);
        Restart();
        var text = File.ReadAllText(LedgerPath);
        // Deleted first, because the folder case needs the path to be free.
        File.Delete(LedgerPath);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(LedgerPath, []); break;
            case "cut short": File.WriteAllText(LedgerPath, text[..(text.Length / 2)]); break;
            // Writes the bare array without the object and hash around it, so the failure is in
            // reading the ledger, not in checking its hash.
            case "unsigned": File.WriteAllText(LedgerPath, (string)JObject.Parse(text)["transactions"]!); break;
            case "a folder": Directory.CreateDirectory(LedgerPath); break;
        }

        StartPurchases();
        Assert.Contains(ErrorLines(), l => l.Contains(logged) && l.Contains("ledger.json.corrupt-"));
        // File system entries are counted rather than files, since in the folder case the thing
        // kept aside is itself a folder.
        Assert.Single(Directory.GetFileSystemEntries(StoreFolder, "ledger.json.corrupt-*"));
        AssertOwnsNoAdsAcrossARestart();
    }

    [Theory]
    [InlineData("empty", "is empty")]
    [InlineData("truncated", "is 10 bytes long, not 32")]
    [InlineData("a folder", "is a folder")]
    public void A_damaged_store_key_is_kept_aside_logged_and_made_anew(string damage, string logged)
    {
        StartPurchases();
        Buy(NoAds);
        Restart();
        var key = File.ReadAllBytes(KeyPath);
        File.Delete(KeyPath);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(KeyPath, []); break;
            // Ten of the key's 32 bytes are kept, which are the two lengths named in the expected
            // message.
            case "truncated": File.WriteAllBytes(KeyPath, key[..10]); break;
            case "a folder": Directory.CreateDirectory(KeyPath); break;
        }

        StartPurchases();
        Assert.Contains(ErrorLines(), l => l.Contains(logged) && l.Contains("store.key.corrupt-"));
        Assert.Equal(32, File.ReadAllBytes(KeyPath).Length);
        // The ledger was signed with the old key: it no longer passes and is kept aside too.
        Assert.Single(Directory.GetFileSystemEntries(StoreFolder, "ledger.json.corrupt-*"));
        AssertOwnsNoAdsAcrossARestart();
    }

    [Fact]
    public void A_store_folder_that_cannot_be_made_fails_the_module_with_its_reason_instead_of_holding_the_start()
    {
        // A plain file takes the folder's name before the store starts, so the folder cannot be
        // created.
        File.WriteAllText(StoreFolder, "not a folder");
        StartInventory();
        Pexmoor.RegisterService(StoreIapService.Instance);
        Pexmoor.Instance.Initialize();
        // The number of frames is limited, so a module still waiting for its store would fail the
        // check below.
        RunFrames(10);

        Assert.Equal(InitializationResult.FailedToInitialize, Pexmoor.Instance.State.Value);
        Assert.Contains(ErrorLines(), l => l.Contains("Store service failed to initialize: PurchasingUnavailable - the store could not start:"));
    }

    [Fact]
    public void A_transaction_listed_twice_is_delivered_once_and_not_again_at_the_next_start()
    {
        StartPurchases();
        Buy(Gold1, confirm: true);
        var gold = Fanwick.GetOwnedQuantity("gold");
        Restart();
        var transactions = JArray.Parse((string)JObject.Parse(File.ReadAllText(LedgerPath))["transactions"]!);
        var repeat = (JObject)transactions[0].DeepClone();
        // The two entries share a transaction id but disagree: the first is unconfirmed, the copy
        // still confirmed. Keeping one must not lead to a second grant.
        transactions[0]["confirmed"] = false;
        transactions.Add(repeat);
        // Signed anew so that the ledger passes its check and the store gets as far as the
        // repeated entry.
        WriteSignedLedger(transactions.ToString(Formatting.None));

        StartPurchases();
        Assert.Contains(ErrorLines(), l => l.Contains("more than once; it is kept once"));
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
        Assert.Single(Store.Transactions);
        RestartPurchases();
        Assert.Equal(gold, Fanwick.GetOwnedQuantity("gold"));
    }

    /// <summary>
    /// Needs a started store. The product must be in the inventory, listed by the store as
    /// confirmed, and still owned after a further start. Callers read the error lines first,
    /// because this begins a new run.
    /// </summary>
    private void AssertOwnsNoAdsAcrossARestart()
    {
        Assert.Equal(1, Fanwick.GetOwnedQuantity("noads"));
        Assert.Contains(Store.Transactions, t => t.productId == NoAds && t.confirmed);
        RestartPurchases();
        Assert.Equal(1, Fanwick.GetOwnedQuantity("noads"));
        Assert.True(Pexmoor.IsPurchased(Pexmoor.GetProduct(NoAds)));
    }

    /// <summary>A ledger as the store writes it, signed with the install's key: what only the store itself could make.</summary>
    private void WriteSignedLedger(string transactions)
    {
        // The hash covers the UTF-8 bytes of the string exactly as it is stored, so even a change
        // of spacing would break it. The key file must exist, so the store has to have run once.
        var mac = HMACSHA256.HashData(File.ReadAllBytes(KeyPath), Encoding.UTF8.GetBytes(transactions));
        File.WriteAllText(LedgerPath, new JObject { ["transactions"] = transactions, ["mac"] = Convert.ToBase64String(mac) }.ToString());
    }
}

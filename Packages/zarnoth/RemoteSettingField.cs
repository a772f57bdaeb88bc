/*
 * Moves one remote value between its provider, the Tessik cache and the configuration field it
 * belongs to. LoadOrCreateCache fills the field from the cache, or the cache from the field when
 * there is no entry yet. Sync takes the provider's value into the cache and then from the cache
 * into the field, LateSync stops at the cache, and OfflineSync uses the cache alone. Every write
 * to the field ends in TryWrite or TryWriteJson, which apply the general and range checks first,
 * then the asset's own, and only then set the field by reflection.
 */
using System.Reflection;
using KorvessaGames.TessikModule;
using KorvessaGames.Utilities;
using KorvessaGames.ZarnothModule.Attributes;
using Newtonsoft.Json;

namespace KorvessaGames.ZarnothModule;

/// <summary>One marked field of one asset: how its cached and remote values reach it.</summary>
internal sealed class RemoteSettingField
{
    private readonly object _config;
    private readonly FieldInfo _field;
    private readonly RemoteSettingAttribute _mark;
    private readonly ILog _log;

    public RemoteSettingField(object config, FieldInfo field, RemoteSettingAttribute mark, ILog log)
    {
        _config = config;
        _field = field;
        _mark = mark;
        _log = log;
        // Computed once from the key, the asset and the field, because every cache read and write
        // of this object must use the same id.
        CacheId = ZarnothUtility.GetCacheId(mark.Name, config, field);
    }

    public string Key => _mark.Name;
    public string CacheId { get; }
    public bool UseAsDefault => _mark.UseAsDefault;
    /// <summary>
    /// Read from the field on each call, so it shows what is in force now, which can differ from
    /// the cache after LateSync.
    /// </summary>
    public object? Applied => _field.GetValue(ZarnothUtility.FieldTarget(_config, _field));

    public object? Extract() => ZarnothUtility.ExtractValue(_config, _field, _mark.ParserType);

    /// <summary>Writes the cached value into the field; an entry that cannot be written is re-seeded from the field.</summary>
    public void LoadOrCreateCache(Tessik cache)
    {
        if (!cache.Has(CacheId))
        {
            // With no entry yet, the field's own value becomes the first cached one and the field
            // is left alone.
            cache.Set(CacheId, Extract());
            return;
        }
        var value = cache.Get<object?>(CacheId);
        // A null entry for a string field counts as empty text, so the field gets "" and the value
        // still passes the asset's check, which null would skip.
        if (value is null && _field.FieldType == typeof(string)) value = "";
        try
        {
            if (_mark.ParserType == Parser.JSON)
            {
                // An error is logged here only when reading threw; refusals are logged by Refuse.
                // The JSON entry stays in the cache either way, unlike a plain value, which is
                // seeded again.
                if (value is string { Length: > 0 } text && !TryWriteJson(text, out var error) && error is not null)
                    _log.Error(string.Format("Couldn't parse {0} ({1}): {2}", _field.Name, _field.FieldType.Name, text), error);
                return;
            }
            // An enumeration is expected in the cache as an int. An entry of another type is
            // replaced with the field's current value and never reaches TryWrite.
            if (_field.FieldType.IsEnum && value is not int)
            {
                cache.Set(CacheId, Extract());
                return;
            }
            // False means the value was refused, which Refuse has already logged, so no exception
            // is passed on. A value of the wrong type throws instead and reaches ReSeed through
            // the catch.
            if (!TryWrite(value)) ReSeed(cache, null);
        }
        catch (Exception e)
        {
            ReSeed(cache, e);
        }
    }

    public void Sync(Tessik cache, IReadOnlyDictionary<string, string> providerMap, IReadOnlyDictionary<string, IRemoteSettingsService> services)
    {
        // The pattern matches only a non-null pair, so a key without a usable provider leaves here
        // with its cache and field untouched.
        if (FindProvider(providerMap, services) is not var (name, service)) return;
        _log.DebugFormat("{0} is synced by {1}", Key, name);
        UpdateCache(cache, service);
        // The value is read back from the cache, not taken from the provider. When UpdateCache
        // refused the new value or failed, the earlier cached one is applied instead.
        SyncValue(cache.Get<object?>(CacheId));
    }

    /// <summary>
    /// Changes only the cache. The field keeps its present value until a later load or sync reads
    /// the entry, so values do not shift under code already using them.
    /// </summary>
    public void LateSync(Tessik cache, IReadOnlyDictionary<string, string> providerMap, IReadOnlyDictionary<string, IRemoteSettingsService> services)
    {
        if (FindProvider(providerMap, services) is not var (name, service)) return;
        _log.DebugFormat("{0} cache value is synced by {1} [LATE INITIALIZE]", Key, name);
        UpdateCache(cache, service);
    }

    public void OfflineSync(Tessik cache)
    {
        // A field without a key of its own has nothing cached under it.
        if (string.IsNullOrWhiteSpace(Key) || !cache.Has(CacheId)) return;
        var value = cache.Get<object?>(CacheId);
        SyncValue(value);
        _log.DebugFormat("{0} is synced from cache: \"{1}\"", Key, value);
    }

    private (string name, IRemoteSettingsService service)? FindProvider(IReadOnlyDictionary<string, string> providerMap,
        IReadOnlyDictionary<string, IRemoteSettingsService> services)
    {
        // Two lookups lead to the service: key to provider name, then name to service. A null key
        // is looked up as "" because a dictionary throws on null.
        if (!providerMap.TryGetValue(Key ?? "", out var name) || string.IsNullOrWhiteSpace(name))
        {
            _log.ErrorFormat("{0} doesn't have any provider", Key);
            return null;
        }
        if (!services.TryGetValue(name, out var service))
        {
            _log.ErrorFormat("{0} has an invalid provider! ({1})", Key, name);
            return null;
        }
        return (name, service);
    }

    private void UpdateCache(Tessik cache, IRemoteSettingsService service)
    {
        try
        {
            var value = service.GetValue(_field.FieldType, Key);
            // Checked before the cache is touched. With declared bounds of 0 to 1, a provider's 5
            // is refused here and the cached 0.5 survives.
            if (Refusal(value) is { } reason)
            {
                _log.ErrorFormat("The remote value of {0} is refused: {1}; the cached value stays.", Key, reason);
                return;
            }
            cache.Set(CacheId, value);
        }
        catch (Exception e)
        {
            // A provider may throw, for example when a long does not fit an int field. The cache
            // then keeps its entry, and Sync goes on with that.
            _log.Error("Couldn't update cache for " + Key + " (" + _field.FieldType.Name + ")", e);
        }
    }

    /// <summary>Writes a provider's or the cache's value into the field; a value that cannot stand leaves it unchanged.</summary>
    private void SyncValue(object? value)
    {
        if (_mark.ParserType == Parser.JSON)
        {
            // Empty text or a value that is no string is passed over without a log entry, leaving
            // the field as it is.
            if (value is not string { Length: > 0 } text) return;
            if (!TryWriteJson(text, out var error) && error is not null)
                _log.Error(string.Format("Couldn't parse {0} ({1})->({2}): {3}", _field.Name, value.GetType().Name, _field.FieldType.Name, text), error);
            return;
        }
        try
        {
            TryWrite(value);
        }
        catch (Exception e)
        {
            _log.Error("Couldn't set value to: " + _field.Name + " (" + _field.FieldType.Name + ")", e);
        }
    }

    /// <summary>Reads the text as the field's type and writes it; false when it did not stand (a read failure comes out in <paramref name="error"/>).</summary>
    private bool TryWriteJson(string text, out Exception? error)
    {
        error = null;
        // The numeric bounds never refuse JSON, because they look only at int, long, float and
        // double values and this is text. Numbers inside the JSON are for the asset's own check to
        // judge.
        if (!Admits(text)) return false;
        switch (Offer(text))
        {
            // Applied means the asset has already written the field, so writing again would
            // overwrite its result.
            case RemoteValueCheck.Applied: return true;
            case RemoteValueCheck.Refused: return Refuse("the checks of " + ZarnothUtility.AssetName(_config) + " refuse it");
        }
        try
        {
            var read = JsonConvert.DeserializeObject(text, _field.FieldType);
            // "null" would empty a table every reader expects to hold something.
            if (read is null && _field.FieldType.IsValueType == false && text.Trim() == "null") return false;
            _field.SetValue(ZarnothUtility.FieldTarget(_config, _field), read);
            return true;
        }
        catch (Exception e)
        {
            error = e;
            return false;
        }
    }

    /// <summary>Writes a plain value after the type, size and the asset's own checks; throws on a value of another type.</summary>
    private bool TryWrite(object? value)
    {
        if (!Admits(value)) return false;
        if (_field.FieldType.IsEnum)
        {
            // Brings an int, a long or an enumeration member to one form. For Parser, 1 becomes
            // JSON, while 2 has no member and is refused below.
            var number = Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);
            var member = Enum.ToObject(_field.FieldType, number);
            if (!Enum.IsDefined(_field.FieldType, member)) return Refuse(number + " is no " + _field.FieldType.Name);
            value = member;
        }
        else if (value is null ? _field.FieldType.IsValueType : !_field.FieldType.IsInstanceOfType(value))
        {
            // No number is converted to fit: a boxed long 5 for an int field throws, as does null
            // for a value type. The callers catch this; a load then seeds the cache again, and a
            // sync only logs it.
            throw new ArgumentException("A " + (value?.GetType().Name ?? "null") + " is no " + _field.FieldType.Name + ".");
        }
        // Null is not offered to the asset, since ApplyRemote takes a non-null value.
        switch (value is null ? RemoteValueCheck.Unchecked : Offer(value))
        {
            case RemoteValueCheck.Applied: return true;
            case RemoteValueCheck.Refused: return Refuse("the checks of " + ZarnothUtility.AssetName(_config) + " refuse it");
        }
        _field.SetValue(ZarnothUtility.FieldTarget(_config, _field), value);
        return true;
    }

    /// <summary>
    /// An asset that does not implement the interface counts as Unchecked, so the caller writes the
    /// value itself.
    /// </summary>
    private RemoteValueCheck Offer(object value) =>
        _config is IRemoteSettingsTarget target ? target.ApplyRemote(Key, value) : RemoteValueCheck.Unchecked;

    /// <summary>
    /// True when there is no reason to refuse. Otherwise Refuse logs the reason and its false
    /// becomes the result.
    /// </summary>
    private bool Admits(object? value) => Refusal(value) is not { } reason || Refuse(reason);

    private string? Refusal(object? value) => ZarnothUtility.Refusal(value) ?? RemoteValueRanges.Refusal(Key, value);

    private bool Refuse(string reason)
    {
        _log.ErrorFormat("The value of {0} is refused: {1}; {2} keeps its value.", Key, reason, _field.Name);
        return false;
    }

    private void ReSeed(Tessik cache, Exception? e)
    {
        _log.Error("Re-adding " + Key + " to cache", e);
        // Overwrites the bad entry with the field's current value, so the next load does not meet
        // the same entry again.
        cache.Set(CacheId, Extract());
    }
}

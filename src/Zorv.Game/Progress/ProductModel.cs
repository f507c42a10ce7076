/*
 * Builds the shop's product list once, in the constructor, from the product table, and then serves
 * look-ups by row number. Each row's two lists are checked against each other before the product
 * is filled, and its stored cool-down is loaded last.
 */
using System.Globalization;
using Zorv.Game.Framework;
using Zorv.Game.Framework.Data;
using Zorv.Game.Tables;

namespace Zorv.Game.Progress;

/// <summary>The shop's products in table order; a product's ID is its row.</summary>
public sealed class ProductModel : Singleton<ProductModel>
{
    public readonly List<Product> productList = [];

    public ProductModel()
    {
        var data = GameTables.Current.Products;
        for (int i = 0; i < data.GetDataNum(); i++)
        {
            string key = i.ToString(CultureInfo.InvariantCulture);
            string where = $"{ProductData.File}, row {key}, column ";
            var product = new Product
            {
                ID = i,
                IsAdGet = data.GetIsAdGet(key),
                AdCdTime = data.GetAdCdTime(key),
                CurrencyType = (CurrencyType)data.GetCurrencyType(key),
                CurrencyNum = FormulaCell.ParseDecimal(data.GetCurrencyNum(key), where + "CurrencyNum"),
            };
            var types = FormulaCell.ParseIntList(data.GetReceiveType(key), where + "ReceiveType");
            var amounts = FormulaCell.ParseIntList(data.GetReceiveNum(key), where + "ReceiveNum");
            // Too few amounts stop the load, as each currency needs one; surplus amounts are
            // ignored, because the loop runs over the currencies.
            if (amounts.Count < types.Count)
                throw new TableDataException($"{where}ReceiveNum: {amounts.Count} amounts for {types.Count} received currencies");
            for (int j = 0; j < types.Count; j++)
            {
                product.ReceiveType.Add((CurrencyType)types[j]);
                product.ReceiveNum.Add(amounts[j]);
            }
            // Needs ID and IsAdGet set first: the stored key is built from the ID.
            product.LoadCoolDown();
            productList.Add(product);
        }
    }

    /// <summary>
    /// The cast turns −1 into 4294967295, so one comparison rejects both negative and too large
    /// ids.
    /// </summary>
    public Product? GetProductByID(int id) => (uint)id < (uint)productList.Count ? productList[id] : null;
}

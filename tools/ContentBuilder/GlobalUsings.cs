global using System.Xml.Linq;
global using CrateConvoy.ContentBuilder.Art;
global using CrateConvoy.ContentBuilder.Audio;
global using CrateConvoy.ContentBuilder.Packing;
global using CrateConvoy.ContentBuilder.Templates;
global using CrateConvoy.ContentBuilder.Text;
